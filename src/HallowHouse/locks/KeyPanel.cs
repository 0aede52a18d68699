using System.Globalization;
using HallowHouse.Core;
using HallowHouse.Platform.Scene;
using HallowHouse.Settings;

namespace HallowHouse.Locks;

/// <summary>
/// The base of every lock: turns the password text into one expected value per position, holds
/// what has been entered, and opens the locked object once the code is right and every listed clue
/// has been seen.
/// </summary>
public abstract partial class KeyPanel : Component
{
    /// <summary>
    /// Expected value of a password piece that cannot be read. No entry ever holds it (−1 is taken:
    /// step locks mark a step not yet entered with it), so such a lock stays shut.
    /// </summary>
    public const int UnreadablePiece = int.MinValue;

    private readonly HashSet<string> reportedProblems = [];

    /// <summary>The control of each code position, in position order.</summary>
    public List<SceneObject> passButton = [];

    public ObjWithPasswqrd? objWithPassword;

    /// <summary>Clue topics that must have been seen before the lock opens.</summary>
    public List<PassHint> checkHint = [];

    /// <summary>Comma-separated pieces, one per position.</summary>
    public string password = "";

    protected internal int[] currentIndex = [];

    protected internal int[] correctPassword = [];

    public override void Start()
    {
        InitKeyPanel();
        InitPassword();
    }

    /// <summary>Puts the lock back to its starting entry and shows it.</summary>
    public virtual void InitPassword()
    {
    }

    /// <summary>True when the code is right and every clue has been seen; the opening is then scheduled.</summary>
    public bool CheckPassword()
    {
        foreach (var hint in checkHint)
        {
            if (!SaveManager.instance.GetCheckHintFlag(hint))
            {
                return false;
            }
        }

        for (var i = 0; i < correctPassword.Length; i++)
        {
            if (correctPassword[i] != currentIndex[i])
            {
                return false;
            }
        }

        if (objWithPassword is null)
        {
            ReportSceneError("the lock has no locked object to open");
            return false;
        }

        objWithPassword.PassClear();
        return true;
    }

    /// <summary>Reads each piece of the password as a whole number; the entry starts at zeros.</summary>
    protected virtual void InitKeyPanel()
    {
        var pieces = password.Split(',');
        correctPassword = new int[pieces.Length];
        currentIndex = new int[pieces.Length];
        var unreadable = new List<string>();
        for (var i = 0; i < pieces.Length; i++)
        {
            if (int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                correctPassword[i] = value;
            }
            else
            {
                correctPassword[i] = UnreadablePiece;
                unreadable.Add($"\"{pieces[i]}\"");
            }
        }

        if (unreadable.Count > 0)
        {
            ReportSceneError($"password pieces {string.Join(", ", unreadable)} are not whole numbers; the lock cannot open");
        }
    }

    /// <summary>The control of a position, or null (reported once) when the scene gives none.</summary>
    protected SceneObject? ControlOf(int position)
    {
        var control = position < passButton.Count ? passButton[position] : null;
        if (control is null)
        {
            ReportSceneError($"position {position} has no control");
        }

        return control;
    }

    /// <summary>The named display child of a position's control, or null (reported once).</summary>
    protected SceneObject? DisplayChildOf(int position, string childName)
    {
        var control = ControlOf(position);
        var child = control?.Find(childName);
        if (control is not null && child is null)
        {
            ReportSceneError($"the control of position {position} has no child \"{childName}\"");
        }

        return child;
    }

    /// <summary>The next value of a position in a cycle of <paramref name="cycle"/> values, back to 0 after the last.</summary>
    protected static int NextInCycle(int value, int cycle) => value + 1 >= cycle ? 0 : value + 1;

    /// <summary>
    /// A tap on a wheel: the position steps on through its cycle of <paramref name="cycle"/> values,
    /// shows its new value, clicks, and the whole code is checked.
    /// </summary>
    protected void StepForward(int index, int cycle, Action<int> show)
    {
        if (!IsPosition(index))
        {
            return;
        }

        currentIndex[index] = NextInCycle(currentIndex[index], cycle);
        show(index);
        SEManager.instance.PlaySound(SEManager.Type.PassButton);
        CheckPassword();
    }

    /// <summary>A mistake in the scene data: logged once per lock and problem, never thrown.</summary>
    protected void ReportSceneError(string problem)
    {
        if (reportedProblems.Add(problem))
        {
            Services.Log.Log($"{SceneObject.Path}: {problem}");
        }
    }

    /// <summary>True when the index names one of the positions; taps from elsewhere change nothing.</summary>
    protected bool IsPosition(int index) => index >= 0 && index < currentIndex.Length;
}
