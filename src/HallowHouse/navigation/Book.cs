/*
 * Turns through six pages in a fixed ring, keeping one page object active at a time. OnClick picks
 * the successor of currentPage and hands it to ShowPage, which swaps the visible object, plays the
 * page sound and marks a hint flag if the page has a topic. Start, Init and Load go through Close
 * instead, which shows the closed book with no sound and no flag.
 */
using HallowHouse.Core;
using HallowHouse.Locks;
using HallowHouse.Platform.Scene;
using HallowHouse.Settings;

namespace HallowHouse.Navigation;

/// <summary>The book on the shelf: each tap turns to the next page; four pages show a clue.</summary>
public sealed partial class Book : Component
{
    /// <summary>
    /// Indexed by Type, so it needs an object at each index from 0 to 5, in that order.
    /// </summary>
    public SceneObject[] page = [];

    public int currentPage;

    public override void Start() => Close();

    public void OnClick()
    {
        switch ((Type)currentPage)
        {
            case Type.Close:
                ShowPage(Type.Tumb);
                break;
            case Type.Tumb:
                ShowPage(Type.Medicine);
                break;
            case Type.Medicine:
                ShowPage(Type.zodiac1);
                break;
            case Type.zodiac1:
                ShowPage(Type.zodiac2);
                break;
            case Type.zodiac2:
                ShowPage(Type.Card);
                break;
            case Type.Card:
                ShowPage(Type.Close);
                break;
        }
    }

    public void ShowPage(Type type)
    {
        HideAllPages();
        page[(int)type].SetActive(true);
        currentPage = (int)type;
        SEManager.instance.PlaySound(SEManager.Type.Page);
        if (TopicOf(type) is { } topic)
        {
            SaveManager.instance.SetCheckHintFlag((int)topic);
        }
    }

    public void HideAllPages()
    {
        foreach (var p in page)
        {
            p.SetActive(false);
        }
    }

    public void Init() => Close();

    /// <summary>The open page is not kept: a continued game finds the book closed.</summary>
    public void Load() => Close();

    /// <summary>
    /// Close and zodiac1 give null and mark nothing: the zodiac topic counts as seen only once
    /// zodiac2 is opened.
    /// </summary>
    private static KeyPanel.PassHint? TopicOf(Type type) => type switch
    {
        Type.Tumb => KeyPanel.PassHint.Tumb,
        Type.Medicine => KeyPanel.PassHint.Medicine,
        Type.zodiac2 => KeyPanel.PassHint.Zodiac,
        Type.Card => KeyPanel.PassHint.CardSpade,
        _ => null,
    };

    private void Close()
    {
        HideAllPages();
        page[(int)Type.Close].SetActive(true);
        currentPage = (int)Type.Close;
    }
}
