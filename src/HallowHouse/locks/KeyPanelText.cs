using HallowHouse.Settings;

namespace HallowHouse.Locks;

/// <summary>
/// A row of symbol wheels (capital letters unless the scene gives its own symbols), each shown on the
/// "Text" label of its control; the only wheel lock that can also step backwards.
/// </summary>
public sealed class KeyPanelText : KeyPanelLabelWheels
{
    public const string DefaultTextSet = "A,B,C,D,E,F,G,H,I,J,K,L,M,N,O,P,Q,R,S,T,U,V,W,X,Y,Z";

    /// <summary>The symbols of the cycle, comma-separated; empty means the capital letters.</summary>
    public string textSet = "";

    public List<string> chars = [];

    protected override IReadOnlyList<string> WheelValues => chars;

    /// <summary>The symbols are ready before any lock reads its password.</summary>
    public override void Awake()
    {
        if (textSet.Length == 0)
        {
            textSet = DefaultTextSet;
        }

        chars = [.. textSet.Split(',')];
    }

    public void OnClickUpButton(int index) => OnClickButton(index);

    public void OnClickDownButton(int index)
    {
        if (!IsPosition(index))
        {
            return;
        }

        SEManager.instance.PlaySound(SEManager.Type.PassButton);
        currentIndex[index]--;
        if (currentIndex[index] < 0)
        {
            currentIndex[index] = chars.Count - 1;
        }

        UpdateButton(index);
        CheckPassword();
    }

    /// <summary>Each piece names a symbol exactly (case and blanks count); an unknown one can never be entered.</summary>
    protected override void InitKeyPanel()
    {
        var pieces = password.Split(',');
        correctPassword = new int[pieces.Length];
        currentIndex = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            correctPassword[i] = chars.IndexOf(pieces[i]);
            if (correctPassword[i] < 0)
            {
                ReportSceneError($"password piece \"{pieces[i]}\" is not one of the symbols; the lock cannot open");
            }
        }
    }
}
