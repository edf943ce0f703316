/*
 * Plays the game's screens with the keyboard alone and checks where the focus starts, where it can
 * go and that it comes back after a panel. Open loads a scene and lets it settle, Key feeds one
 * key press through the headless backend, and Focused reads the outcome. The walk over a screen
 * uses real Tab presses, then searches the arrow moves on the focus map without moving the focus.
 * The last tests give the built-in players a key driver and wait for a scene change or a log line.
 */
using Lumetta.Content.Scenes.Makeup;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Content.Scenes.Shell;
using Lumetta.Content.Tests.Framework;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Engine.Input;
using Lumetta.Game.selection;
using Lumetta.Game.shell;
using InputKeys = Lumetta.Engine.Input.Keys;

namespace Lumetta.Content.Tests.Scenes.Keys;

/// <summary>The whole game by keys: where the focus starts on each screen, that every button is reached and none holds the focus, and the built-in players by keys only.</summary>
public sealed class KeyPlayTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-keys-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The setup step runs after three seconds of host time, so a panel is opened over a screen
    /// that has settled.
    /// </summary>
    HeadlessHost Open(string scene, Action<HeadlessHost>? setup = null)
    {
        var host = ContentHost.Open(_dir);
        Assert.True(host.Load(scene));
        host.Advance(3f);
        setup?.Invoke(host);
        return host;
    }

    static void Key(HeadlessHost host, int key, bool shift = false)
    {
        // Changes the key state and keeps the rest of the input, the pointer included. Shift is
        // held for the first frame and let go for the second, so it can't leak into the next
        // press.
        host.Backend.Input = host.Backend.Input with { KeysPressed = [key], KeysDown = shift ? [InputKeys.LeftShift] : null };
        host.Frame();
        host.Backend.Input = host.Backend.Input with { KeysDown = null };
        host.Frame();
    }

    /// <summary>
    /// Null when no button has the focus.
    /// </summary>
    static string? Focused(HeadlessHost host) => host.Runtime.KeyPlay.Focused?.GameObject.Name;

    static void OpenSettings(HeadlessHost host)
    {
        host.Tap(host.Get("settingsBtn").Transform.Position);
        host.Advance(1f);
        Key(host, InputKeys.Tab); // the keys take the pointer back from the tap
    }

    static void ShowExitPanel(HeadlessHost host)
    {
        Key(host, InputKeys.Escape);
        host.Advance(0.5f);
    }

    /// <summary>
    /// Taps a girl with the pointer, then presses Tab to hand control back to the keys. That Tab
    /// also moves the focus on by one, which the caller has to undo.
    /// </summary>
    static void ChooseGirl(HeadlessHost host)
    {
        host.Tap(host.Get("2").Transform.Position);
        host.Advance(1.5f);
        Key(host, InputKeys.Tab);
    }

    public static TheoryData<string, string, string, string[]> Screens => new()
    {
        // scene, what is open over it, the button the focus starts on, buttons that must be among the reachable
        { SceneNames.MainScene, "", "playBtn", ["soundBtn", "settingsBtn", "albumBtn", "moreGame", "rateUs"] },
        { SceneNames.MainScene, "settings", "settingsDone", ["settingsClose", "musicToggle", "shakeToggle", "motionToggle", "namesToggle"] },
        { SceneNames.MainScene, "exit", "No", ["Yes"] },
        { SceneNames.GirlSelection, "", "0", ["1", "2", "3", "home", "sound"] },
        { SceneNames.GirlSelection, "girl", "Next", ["0", "1", "3", "home", "sound"] },
        { SceneNames.LevelSelection, "", "0", ["home"] },
        { SceneNames.Album, "", "albumBack", [] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_focus_starts_on_the_main_button_reaches_every_button_and_is_held_by_none(string scene, string over, string start, string[] reachable)
    {
        // An empty or unknown name gives null, so no setup step runs and the bare screen is
        // tested.
        using var host = Open(scene, over switch
        {
            "settings" => OpenSettings,
            "exit" => ShowExitPanel,
            "girl" => ChooseGirl,
            _ => null,
        });
        if (over.Length == 0) host.Frame();
        var keys = host.Runtime.KeyPlay;
        // The Tab after a tap moved the focus on by one; the start is where it was before.
        if (over is "settings" or "girl") Key(host, InputKeys.Tab, shift: true);
        // The exit panel is opened by a key and needs no step back; settings and girl have just
        // had theirs.
        Assert.Equal(start, Focused(host));

        // Collected by name, so the names on a screen must differ: two alike would make the count,
        // and with it the number of Tabs below, too small.
        var targets = keys.Targets.Select(t => t.Button.GameObject.Name).ToHashSet();
        // The listed buttons have to be among the targets, but a screen may offer more than are
        // listed.
        Assert.Superset(reachable.Append(start).ToHashSet(), targets);
        // Tab walks every button once and comes back; Shift-Tab walks back.
        var seen = new List<string>();
        for (var i = 0; i < targets.Count; i++)
        {
            Key(host, InputKeys.Tab);
            seen.Add(Focused(host) ?? "");
        }
        // Starting on A among A, B and C, three Tabs record B, C, A. The last one recorded is
        // therefore the start, and the one before it, C, is where Shift-Tab must lead.
        Assert.Equal(start, seen[^1]);
        Assert.Equal(targets, seen.ToHashSet());
        Key(host, InputKeys.Tab, shift: true);
        // With a single button the index would be -1, so Max holds it at 0 and the focus is
        // expected to stay put.
        Assert.Equal(seen[Math.Max(0, seen.Count - 2)], Focused(host));

        // The arrows alone reach every button from the start, and from each one there is a way on.
        var reached = new HashSet<Lumetta.Engine.UI.Button> { keys.Targets.First(t => t.Button.GameObject.Name == start).Button };
        // Searches breadth first from the start button. The focus map is asked directly, so no
        // frames run.
        var frontier = new Queue<FocusTarget>(keys.Targets.Where(t => reached.Contains(t.Button)));
        while (frontier.Count > 0)
        {
            var from = frontier.Dequeue();
            // Asks for the neighbour in each of the four directions; OfType drops the nulls
            // returned where there is none.
            var ways = new[] { new System.Numerics.Vector2(1, 0), new(-1, 0), new(0, 1), new(0, -1) }
                .Select(w => FocusMap.Toward(keys.Targets, from, w)).OfType<FocusTarget>().ToList();
            if (keys.Targets.Count > 1) Assert.NotEmpty(ways);
            // Add returns false for a button already reached, so each is queued once and the
            // search comes to an end.
            foreach (var to in ways)
                if (reached.Add(to.Button)) frontier.Enqueue(to);
        }
        Assert.Equal(targets, reached.Select(b => b.GameObject.Name).ToHashSet());
    }

    [Fact]
    public void A_panel_takes_the_focus_and_gives_it_back_when_it_closes()
    {
        using var host = Open(SceneNames.MainScene);
        // Moves the focus off its default button first. Otherwise a panel that merely reset the
        // focus on closing would look the same as one that gave it back.
        Key(host, InputKeys.Right);
        var before = Focused(host);
        Assert.NotEqual("playBtn", before);
        ShowExitPanel(host);
        Assert.Equal("No", Focused(host));
        Key(host, InputKeys.Down); // nothing below the dialog's buttons is within reach
        Assert.Equal("No", Focused(host));
        Key(host, InputKeys.Enter);
        host.Advance(0.3f);
        Assert.Equal(before, Focused(host));
    }

    [Fact]
    public void Return_alone_leads_from_the_menu_into_a_level()
    {
        using var host = Open(SceneNames.MainScene);
        // The pattern covers the three menu scenes, so the loop stops at the first scene beyond
        // them. Forty presses are the limit, in case Enter leads nowhere.
        for (var i = 0; i < 40 && host.Runtime.Scenes.ActiveSceneName is SceneNames.MainScene or SceneNames.GirlSelection or SceneNames.LevelSelection; i++)
        {
            Key(host, InputKeys.Enter);
            host.Advance(1.5f);
        }
        Assert.Equal(LevelRoad.Stops[0].Scene, host.Runtime.Scenes.ActiveSceneName);
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("ERROR", StringComparison.Ordinal));
    }

    static void PlayByKeys(HeadlessHost host, AutoPlayer player, Func<bool> done, float seconds)
    {
        // Put in place before the player starts, so that its first action already goes through the
        // keys.
        host.Autoplay.Keys = new KeyDriver();
        host.StartAutoplay(player);
        // On failure the last eight autoplay lines are shown, which is where the player stopped.
        Assert.True(host.AdvanceUntil(done, seconds),
            string.Join("\n", host.LogLines.Where(l => l.StartsWith("autoplay", StringComparison.Ordinal)).TakeLast(8)));
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("autoplay: gave up", StringComparison.Ordinal) || l.StartsWith("ERROR", StringComparison.Ordinal));
    }

    [Fact]
    public void The_keys_player_goes_from_the_menu_to_the_level_list()
    {
        using var host = Open(SceneNames.MainScene);
        PlayByKeys(host, new MainScenePlayer(), () => host.Runtime.Scenes.ActiveSceneName == SceneNames.GirlSelection, 20f);
        // Gives the newly opened scene a second before the next player starts on it.
        host.Advance(1f);
        PlayByKeys(host, new GirlSelectionPlayer(), () => host.Runtime.Scenes.ActiveSceneName == SceneNames.LevelSelection, 20f);
        Assert.Equal(1, host.Runtime.Prefs.GetInt(PrefKeys.GirlSelected));
    }

    [Fact]
    public void The_keys_player_finishes_the_quick_spa()
    {
        using var host = Open(SceneNames.BackSpa);
        PlayByKeys(host, new BackSpaPlayer(), () => host.Runtime.Scenes.ActiveSceneName != SceneNames.BackSpa, 240f);
        // The wait above ends on leaving the spa for any scene, so the destination is checked
        // separately here.
        Assert.Equal(LevelRoad.Stops[1].FinishScene, host.Runtime.Scenes.ActiveSceneName);
        // The keys must still be in charge at the end, after a whole level without a pointer.
        Assert.True(host.Runtime.KeyPlay.Active);
    }

    [Fact]
    public void The_keys_player_finishes_the_makeup_level()
    {
        using var host = Open(SceneNames.Level3);
        PlayByKeys(host, new MakeupPlayer(), () => host.LogLines.Contains("autoplay: level complete with 30 coins"), 400f);
        Assert.Equal(30, host.Runtime.Prefs.GetInt(PrefKeys.TotalCoins));
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }
}
