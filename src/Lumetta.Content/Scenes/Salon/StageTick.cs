using Lumetta.Content.Scenes.Stage;
using Lumetta.Engine;

namespace Lumetta.Content.Scenes.Salon;

/// <summary>The tick that ends a salon level: beside the tray, hidden until the scene brings it out, kept out of the photo and put away by the panel it opens.</summary>
static class StageTick
{
    public static GameObject Build(SalonStage stage, string name, GameObject target, string handler, float x = 420f)
    {
        var c = stage.Controller;
        var tick = FinishTick.Build(stage.Ui, name, x, SalonStage.ArrowY, target, handler, c.arrows[0]);
        c.HideItems = [.. c.HideItems, tick];
        LevelCompletePanel.Covers(stage, tick);
        return tick;
    }
}
