using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Cake;
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Physics;
using Lumetta.Game.cake;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.cake;

/// <summary>
/// The real kitchen, headless, under its own name or another one (the cake controller plays a shorter
/// road elsewhere), with short ways to bring a stage's items in without playing up to it.
/// </summary>
sealed class KitchenFixture : IDisposable
{
    public KitchenFixture(string sceneName = SceneNames.Level4Cake, int coins = 0)
    {
        Host = new HeadlessHost(options: new RuntimeOptions { EchoLog = false });
        var content = GameContent.Install(Host.Runtime, null, new ContentOptions(null));
        if (sceneName != SceneNames.Level4Cake) Host.Runtime.Scenes.Registry.Register(sceneName, _ => new CakeScene().Build(content.Kit));
        if (coins > 0) Host.Runtime.Prefs.SetInt(PrefKeys.TotalCoins, coins);
        Assert.True(Host.Load(sceneName));
        Host.Frame();
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public level2 C => level2.Instance;

    public static Vector3 At(GameObject o) => o.Transform.Position;

    public static bool ColliderOn(GameObject o) => o.GetComponent<BoxCollider2D>()!.Enabled;

    public level2DragTool Drag(GameObject o) => o.GetComponent<level2DragTool>()!;

    public GameObject Hand => C.handIndi;

    /// <summary>Waits until the ingredient of that index is presented (the hand points at it).</summary>
    public void UntilIngredient(int k) =>
        Assert.True(Host.AdvanceUntil(() => C.ingCounter == k && ColliderOn(C.ing[k]) && Hand.ActiveSelf, 10f), $"ingredient {k} was not presented");

    /// <summary>Drags the current ingredient onto its silhouette and lets go once it pours.</summary>
    public void Pour(int k)
    {
        UntilIngredient(k);
        var ingredient = C.ing[k];
        Host.Drag(At(ingredient), At(C.shadowIng[k]), frames: 10, release: false);
        Assert.True(Host.AdvanceUntil(() => Drag(ingredient).isStop, 1f), $"ingredient {k} did not pour");
        Host.Release();
    }

    /// <summary>Skips the batter and the trays: the oven stands in place with its bowls and can be held.</summary>
    public void OvenReady()
    {
        C.Oven.Transform.LocalPosition = new Vector3(0f, -0.31f, 0f);
        C.StartSequence(C.btnOvenIndi());
        Host.Advance(0.6f);
    }

    /// <summary>Skips to decorating: the category bar in place.</summary>
    public void DecorationReady()
    {
        C.creamCounter = level2.CakeLayers;
        C.StartSequence(C.decBtnsCome());
        Host.Advance(1.2f);
    }

    /// <summary>A control of the bar or of a grid, pressed through the finger.</summary>
    public void TapControl(GameObject control)
    {
        Host.Tap(At(control));
        Host.Frame();
    }

    public GameObject Category(int c) => C.gridBtns.Transform.Find("categories/" + c)!.GameObject;

    public GameObject Item(int c, int i) => C.decGrids[c].Transform.Find(i.ToString(System.Globalization.CultureInfo.InvariantCulture))!.GameObject;

    public void Dispose() => Host.Dispose();
}
