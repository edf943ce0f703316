using Lumetta.Engine;
using Lumetta.Engine.Input;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;

namespace Lumetta.Game.shell;

/// <summary>The panel's pages and tabs, and the play page: hold-free dragging, easy rubbing and the pointer's speed.</summary>
public partial class SettingsPanel
{
    /// <summary>The pages, in the order of their tabs; one shows at a time.</summary>
    public GameObject[] pages = null!;

    /// <summary>The tabs over the pages, the chosen one lit.</summary>
    public Image[] tabs = null!;

    /// <summary>A chip or tab chosen, and one not.</summary>
    public Sprite chipOn = null!;
    public Sprite chipOff = null!;

    public Image holdFreeMouseToggle = null!;
    public Image holdFreeKeysToggle = null!;
    public Image holdFreePadToggle = null!;
    public Image easyRubToggle = null!;

    /// <summary>The pointer-speed chips, one per entry of <see cref="GameSettings.PointerSpeeds"/>.</summary>
    public Image[] speedChips = null!;

    /// <summary>The page that shows.</summary>
    public int Page { get; private set; }

    /// <summary>A tab: shows page <paramref name="page"/> and hides the others.</summary>
    public void ShowPage(int page)
    {
        Page = Math.Clamp(page, 0, pages.Length - 1);
        for (var i = 0; i < pages.Length; i++) pages[i].SetActive(i == Page);
        ShowChosen(tabs, Page);
        Refresh();
    }

    /// <summary>A tab pressed while the panel is open, with the click the other buttons give.</summary>
    public void ChoosePage(int page)
    {
        ShowPage(page);
        clickSound.Play();
    }

    public void ToggleHoldFreeMouse() => ToggleHoldFree(InputKind.Mouse);

    public void ToggleHoldFreeKeys() => ToggleHoldFree(InputKind.Keys);

    public void ToggleHoldFreePad() => ToggleHoldFree(InputKind.Pad);

    void ToggleHoldFree(InputKind kind)
    {
        GameSettings.SetHoldFree(Prefs, kind, !GameSettings.HoldFree(Prefs, kind));
        Changed();
    }

    public void ToggleEasyRubbing()
    {
        GameSettings.SetEasyRubbing(Prefs, !GameSettings.EasyRubbing(Prefs));
        Changed();
    }

    /// <summary>A pointer-speed chip: 0 slow, 1 normal, 2 fast.</summary>
    public void ChoosePointerSpeed(int index)
    {
        GameSettings.SetPointerSpeedIndex(Runtime, index);
        Changed();
    }

    void RefreshPlay()
    {
        holdFreeMouseToggle.Sprite = Face(GameSettings.HoldFree(Prefs, InputKind.Mouse));
        holdFreeKeysToggle.Sprite = Face(GameSettings.HoldFree(Prefs, InputKind.Keys));
        holdFreePadToggle.Sprite = Face(GameSettings.HoldFree(Prefs, InputKind.Pad));
        easyRubToggle.Sprite = Face(GameSettings.EasyRubbing(Prefs));
        ShowChosen(speedChips, GameSettings.PointerSpeedIndex(Prefs, Log));
    }

    void ShowChosen(Image[] chips, int chosen)
    {
        for (var i = 0; i < chips.Length; i++) chips[i].Sprite = i == chosen ? chipOn : chipOff;
    }

    static int IndexOf<T>(IReadOnlyList<T> list, T value)
    {
        for (var i = 0; i < list.Count; i++)
            if (EqualityComparer<T>.Default.Equals(list[i], value)) return i;
        return -1;
    }
}
