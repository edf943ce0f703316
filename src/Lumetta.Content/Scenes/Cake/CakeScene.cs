using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Shell;
using Lumetta.Content.Scenes.Stage;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;
using Lumetta.Game.shell;

namespace Lumetta.Content.Scenes.Cake;

/// <summary>
/// The kitchen: a bowl slides onto the table, ten ingredients are poured, the batter is blended and
/// coloured in three small bowls, baked in the oven, stacked and creamed into a three-layer cake,
/// decorated, and served to the chosen girl slice by slice; then the Next button pulses.
/// </summary>
public sealed class CakeScene : SceneBuilder
{
    public override string Name => SceneNames.Level4Cake;

    public override void Build(SceneKit kit)
    {
        kit.Camera(Color.FromHex("#fff4e6"));
        var stage = new CakeStage(kit);
        kit.Node("pointerPlay").With<PointerPlay>();
        RoomStrip.Build(kit, "rooms/kitchenRoom", 0f, 0);
        stage.Controller.table = kit.Sprite("table", "cake/kitchenTable", -10).At(0f, -6f);
        ServingSet.Build(stage);
        BatterSet.Build(stage);
        OvenSet.Build(stage);
        var decorations = DecorationBar.Sprites(kit);
        CakeSet.Build(stage, decorations);
        DecorationBar.Build(stage, decorations);
        KitchenInterface.Build(stage);
        ShellPrefabs.LastingObjects(kit);
    }
}
