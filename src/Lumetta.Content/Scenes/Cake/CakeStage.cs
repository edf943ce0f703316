using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Stage;
using Lumetta.Game.cake;

namespace Lumetta.Content.Scenes.Cake;

/// <summary>
/// What the kitchen's pieces are built around: the scene kit, the cake controller and its object, the
/// shared stage pieces (canvas, effects, sounds) and the table's root, which carries the pouring clips
/// and holds every prop those clips move.
/// </summary>
sealed class CakeStage
{
    public CakeStage(SceneKit kit)
    {
        Kit = kit;
        ControllerNode = kit.Node("levelController");
        Controller = ControllerNode.Add<level2>();
        Set = new StageSet(kit, ControllerNode);
        TableItems = kit.Node("tableItems");
    }

    public SceneKit Kit { get; }
    public Node ControllerNode { get; }
    public level2 Controller { get; }
    public StageSet Set { get; }
    public Node Ui => Set.Ui;
    public Node TableItems { get; }
}
