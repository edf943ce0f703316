using Lumetta.Engine;

namespace Lumetta.Content.Scenes.Salon;

/// <summary>The tick that ends a salon level: beside the tray, hidden until the scene brings it out, kept out of the photo and put away by the panel it opens.</summary>
static class StageTick
{
    public static GameObject Build(SalonStage stage, string name, GameObject target, string handler, float x = 420f)
    {
        var c = stage.Controller;
        var tick = stage.Ui.Rect(name, x, SalonStage.ArrowY, 170f, 170f).Image("ui/btnTick").Button(target, handler).Inactive();
        // Under the level-complete panel that it opens.
        tick.Transform.SetSiblingIndex(c.arrows[0].Transform.SiblingIndex + 1);
        c.HideItems = [.. c.HideItems, tick];
        LevelCompletePanel.Covers(stage, tick);
        return tick;
    }
}
