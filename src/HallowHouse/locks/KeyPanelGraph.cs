using System.Numerics;
using HallowHouse.Platform.Scene;

namespace HallowHouse.Locks;

/// <summary>
/// A bar chart: each position is a column of marks, one more per tap, back to a single mark after a
/// full column. A column of k marks stands for k − 1. The column's parent lays its marks out.
/// </summary>
public sealed class KeyPanelGraph : KeyPanel
{
    /// <summary>The first mark of each column, the template of its further marks.</summary>
    public List<SceneObject> markImage = [];

    /// <summary>Marks in a full column; also the length of a position's cycle.</summary>
    public int maxValue = 1;

    /// <summary>(column, mark); a column without a template has no marks.</summary>
    public SceneObject?[,] mark = new SceneObject?[0, 0];

    public override void InitPassword()
    {
        for (var i = 0; i < currentIndex.Length; i++)
        {
            currentIndex[i] = 0;
            UpdateButton(i);
        }
    }

    public void OnClickButton(int index) => StepForward(index, MarksPerColumn, UpdateButton);

    /// <summary>Reads the password, then copies each column's template into a full column of hidden marks.</summary>
    protected override void InitKeyPanel()
    {
        base.InitKeyPanel();
        if (maxValue < 1)
        {
            ReportSceneError($"maxValue {maxValue} is below 1; each column holds one mark");
        }

        var n = currentIndex.Length;
        mark = new SceneObject?[n, MarksPerColumn];
        var scale = markImage.Count > 0 ? markImage[0].LocalScale : Vector3.One;
        for (var i = 0; i < n; i++)
        {
            var template = i < markImage.Count ? markImage[i] : null;
            if (template?.Parent is not { } column)
            {
                ReportSceneError($"column {i} has no mark template under a column");
                continue;
            }

            mark[i, 0] = template;
            for (var j = 1; j < MarksPerColumn; j++)
            {
                var copy = template.Instantiate(column);
                copy.LocalScale = new Vector3(scale.X, scale.Y, 0);
                copy.SetActive(false);
                mark[i, j] = copy;
            }
        }
    }

    private int MarksPerColumn => Math.Max(1, maxValue);

    /// <summary>Value v shows marks 0 … v; a tap adds one, so only a fall back to 0 hides the rest.</summary>
    private void UpdateButton(int index)
    {
        var value = currentIndex[index];
        if (value == 0)
        {
            for (var j = 1; j < mark.GetLength(1); j++)
            {
                mark[index, j]?.SetActive(false);
            }
        }

        mark[index, value]?.SetActive(true);
    }
}
