using System.Collections;
using System.Diagnostics;
using Lumetta.Content.Scenes.Ads;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Content.Scenes.Selection;
using Lumetta.Game.selection;
using Lumetta.Engine.Hosting.Autoplay;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Content.Journey;

/// <summary>
/// Plays the whole game as a player meets it, from the loading screen: the menu, the girl selection
/// (a different girl each pass), then every level of the road in order, buying each lock as soon as
/// the wallet allows and replaying an open level for coins when it does not, photographing the girl at
/// every salon level's panel and closing every ad through its close button. Each scene is played by
/// its own built-in player. A step it cannot finish stops the journey and is its <see cref="Failure"/>.
/// </summary>
public sealed class JourneyPlayer(AutoplayCatalog players, int passes = 1) : AutoPlayer
{
    /// <summary>Replays before the journey stops looking for coins.</summary>
    const int MostReplays = 10;

    /// <summary>Game seconds a way on may take to open the next scene (a button's punch, the loading bar).</summary>
    const float SceneChangeSeconds = 10f;

    readonly JourneyLedger _ledger = new();
    readonly Stopwatch _wall = new();
    string? _failure;
    bool _done;
    bool _photoThisScene;
    bool _panelThisScene;
    bool _breakThisScene;

    /// <summary>The scene load the flags above are about: several plays may share one scene.</summary>
    int _sceneLoad = -1;

    public override string SceneName => SceneNames.Loading;

    public override string? Failure => _failure;

    public override bool IsFinished(AutoplayContext play) => _done || _failure is not null;

    public override IEnumerator Play(AutoplayContext play)
    {
        _wall.Start();
        _ledger.WatchWallet(play.Runtime);
        for (var pass = 1; pass <= passes && _failure is null; pass++)
        {
            yield return Pass(play, pass);
            if (_failure is not null) yield break;
            _ledger.Passes = pass;
            play.Runtime.Log.Info(JourneyLedger.Memory(pass, play.Runtime));
        }
        foreach (var line in _ledger.FrameLines()) play.Runtime.Log.Info(line);
        play.Runtime.Log.Info(_ledger.Summary(play.Runtime, _wall.Elapsed));
        _done = true;
    }

    IEnumerator Pass(AutoplayContext play, int pass)
    {
        play.Note($"journey pass {pass}");
        if (pass == 1) yield return Scene(play, SceneNames.Loading, SceneNames.MainScene);
        else yield return Scene(play, Scripted(SceneNames.LevelSelection, Home), SceneNames.MainScene);
        yield return Scene(play, SceneNames.MainScene, SceneNames.GirlSelection);
        yield return Scene(play, new GirlSelectionPlayer { Girl = NextGirl(play) }, SceneNames.LevelSelection);
        for (var stop = 0; stop < LevelRoad.Stops.Count && _failure is null; stop++)
            yield return Stop(play, stop);
        if (_failure is null && Enumerable.Range(0, LevelRoad.Stops.Count).FirstOrDefault(level => !IsOpen(play, level), -1) is var left and >= 0)
            Fail(play, $"buy every lock ({LevelRoad.LockName(left)} is still on after the cake)");
    }

    /// <summary>
    /// Back to the menu from the list the last pass ended on, once the list has scrolled in: the ad break it may
    /// open with comes and goes before, as on every other visit, not under the press.
    /// </summary>
    static IEnumerator Home(AutoplayContext play)
    {
        yield return LevelListPlay.Settle(play);
        yield return Press(play, "home", "the home button");
    }

    /// <summary>The girl after the one chosen last; the first girl on a fresh start.</summary>
    static int NextGirl(AutoplayContext play) =>
        PrefIndex.Read(play.Runtime.Prefs, PrefKeys.GirlSelected, GirlFigure.GirlCount, play.Runtime.Log) is { } last ? (last + 1) % GirlFigure.GirlCount : 0;

    static bool IsOpen(AutoplayContext play, int level) => LevelRoad.IsOpen(play.Runtime.Prefs, level);

    /// <summary>From the level list: buys what the wallet allows, earns coins on open levels until the stop is open, plays it, and is back on the list.</summary>
    IEnumerator Stop(AutoplayContext play, int stop)
    {
        for (var replays = 0; _failure is null; replays++)
        {
            var open = Scripted(SceneNames.LevelSelection, p => AtTheList(p, stop));
            yield return Scene(play, open, null);
            if (_failure is not null) yield break;
            var level = LevelRoad.LevelOf(play.Runtime.Scenes.ActiveSceneName);
            if (level < 0) Fail(play, $"open {LevelRoad.Stops[stop].Scene} from the level list: {play.Step}");
            else yield return Level(play, level);
            if (level == stop || _failure is not null) yield break;
            if (replays >= MostReplays) Fail(play, $"earn the coins for {LevelRoad.Stops[stop].Scene}");
        }
    }

    /// <summary>On the list: buy the locks in road order while the wallet holds their price, then open the stop, or a level to replay for coins.</summary>
    static IEnumerator AtTheList(AutoplayContext play, int stop)
    {
        yield return LevelListPlay.Settle(play);
        for (var level = 0; level < LevelRoad.Stops.Count; level++)
        {
            if (IsOpen(play, level)) continue;
            if (WalletRules.Balance(play.Runtime.Prefs) < LevelRoad.Stops[level].Price) break;
            yield return LevelListPlay.Buy(play, level);
        }
        if (IsOpen(play, stop))
        {
            yield return LevelListPlay.Open(play, stop);
            yield break;
        }
        var replay = Enumerable.Range(0, LevelRoad.Stops.Count).First(level => IsOpen(play, level) && LevelRoad.Stops[level].PaysReward);
        play.Note($"replay {LevelRoad.Stops[replay].Scene} for the coins {LevelRoad.Stops[stop].Scene} costs");
        yield return LevelListPlay.Open(play, replay);
    }

    /// <summary>Plays one level of the road through its scenes and comes back to the level list.</summary>
    IEnumerator Level(AutoplayContext play, int level)
    {
        var stop = LevelRoad.Stops[level];
        if (stop.HandsOver) yield return Scene(play, stop.Scene, stop.FinishScene);
        if (stop.PaysReward) yield return Salon(play, stop.FinishScene, stop.HandsOver ? stop.Scene + " > " + stop.FinishScene : stop.Scene);
        else yield return Kitchen(play, stop);
    }

    /// <summary>The cake, which pays by the layer and has no panel: played until its Next button pulses, which leads on.</summary>
    IEnumerator Kitchen(AutoplayContext play, LevelStop stop)
    {
        var scene = stop.Scene;
        yield return Scene(play, scene, null);
        if (_failure is not null) yield break;
        if (play.Find("NextBtn")?.GetComponent<ScaleHelper2>() is not { Enabled: true })
        {
            Fail(play, $"{scene}: {play.Step}");
            yield break;
        }
        _ledger.Levels.Add(scene);
        yield return Scene(play, Scripted(scene, p => Press(p, "NextBtn", "the Next button")), stop.Continue);
    }

    /// <summary>A salon scene played to its panel, a photo taken if its player took none (kept or refused), then home to the level list.</summary>
    /// <param name="level">the level as the summary names it</param>
    IEnumerator Salon(AutoplayContext play, string scene, string level)
    {
        if (_failure is not null) yield break;
        yield return Scene(play, scene, null);
        if (_failure is not null) yield break;
        if (!_panelThisScene)
        {
            Fail(play, $"{scene}: {play.Step}");
            yield break;
        }
        _ledger.Levels.Add(level);
        if (!_photoThisScene)
        {
            yield return PanelPlaySteps.PhotoAtPanel(play);
            WatchPhoto(play);
        }
        if (!_photoThisScene)
        {
            Fail(play, $"{scene}: take a photo at the panel ({play.Step})");
            yield break;
        }
        yield return Scene(play, Scripted(scene, LeaveAfterPhoto), SceneNames.LevelSelection);
    }

    /// <summary>After the photo its note leads on: its home button goes back to the level list.</summary>
    static IEnumerator LeaveAfterPhoto(AutoplayContext play)
    {
        yield return play.Until(() => play.Find("saveTextHome") is not null || play.Find("notSavedTextHome") is not null, 5f, "the way on after the photo");
        yield return Press(play, play.Find("saveTextHome") is not null ? "saveTextHome" : "notSavedTextHome", "the home button under the photo");
    }

    static IEnumerator Press(AutoplayContext play, string button, string what)
    {
        if (play.Find(button) is not { } target) yield break;
        play.Note("press " + what);
        yield return play.Tap(target);
        yield return play.Until(() => play.SceneChanged, SceneChangeSeconds, "the next scene after " + what);
    }

    IEnumerator Scene(AutoplayContext play, string scene, string? expect) =>
        players.For(scene) is { } player ? Scene(play, player, expect) : Missing(play, scene);

    IEnumerator Missing(AutoplayContext play, string scene)
    {
        Fail(play, $"{scene}: there is no player for it");
        yield break;
    }

    /// <summary>Plays the scene now active with a player; when <paramref name="expect"/> is given, that scene must follow.</summary>
    IEnumerator Scene(AutoplayContext play, AutoPlayer player, string? expect)
    {
        if (_failure is not null) yield break;
        var scene = play.Runtime.Scenes.ActiveSceneName;
        if (scene != player.SceneName)
        {
            Fail(play, $"{player.SceneName}: the game is in {scene} instead");
            yield break;
        }
        _ledger.Scenes.Add(scene);
        if (play.Runtime.Scenes.LoadCount != _sceneLoad)
        {
            _sceneLoad = play.Runtime.Scenes.LoadCount;
            _photoThisScene = _panelThisScene = _breakThisScene = false;
        }
        yield return play.PlayScene(player, () => Interlude(play));
        if (expect is null) yield break;
        yield return play.Until(() => play.Runtime.Scenes.ActiveSceneName == expect, SceneChangeSeconds, expect);
        if (play.Runtime.Scenes.ActiveSceneName != expect) Fail(play, $"{scene} to {expect}: {play.Step}");
    }

    /// <summary>Watches the game every frame, and hands over the closing of a full-window ad before the scene's own play goes on.</summary>
    IEnumerator? Interlude(AutoplayContext play)
    {
        _ledger.WatchWallet(play.Runtime);
        _ledger.CountFrame(play.Runtime.Scenes.ActiveSceneName, play.Runtime.LastFrameTimings);
        WatchPhoto(play);
        _panelThisScene |= PanelPlaySteps.PanelDone(play);
        if (!_breakThisScene && AdPlaySteps.BreakOn(play))
        {
            _breakThisScene = true;
            _ledger.Breaks++;
            play.Note("sit through the ad break");
        }
        return AdPlaySteps.FullScreenOn(play) ? CloseAd(play) : null;
    }

    /// <summary>
    /// A note after the photo shows: the saved one (the photo of this scene is in the album), or the one
    /// that says the gallery refused it, which the journey counts and goes on from.
    /// </summary>
    void WatchPhoto(AutoplayContext play)
    {
        if (_photoThisScene) return;
        if (play.Find("saveText") is not null) _ledger.Photos++;
        else if (play.Find("notSavedText") is not null) _ledger.PhotosRefused++;
        else return;
        _photoThisScene = true;
    }

    IEnumerator CloseAd(AutoplayContext play)
    {
        yield return AdPlaySteps.Close(play);
        if (AdPlaySteps.FullScreenOn(play)) Fail(play, "close the ad: " + play.Step);
        else _ledger.AdsClosed++;
    }

    void Fail(AutoplayContext play, string step)
    {
        if (_failure is not null) return;
        _failure = step;
        play.Runtime.Log.Error($"Journey stopped at the step \"{step}\"");
    }

    /// <summary>A few steps of the journey's own in one scene, played like a scene's player.</summary>
    static AutoPlayer Scripted(string scene, Func<AutoplayContext, IEnumerator> steps) => new ScriptedPlayer(scene, steps);

    sealed class ScriptedPlayer(string scene, Func<AutoplayContext, IEnumerator> steps) : AutoPlayer
    {
        public override string SceneName => scene;

        public override IEnumerator Play(AutoplayContext play) => steps(play);
    }
}
