using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Content.Scenes.Salon;
using Lumetta.Engine;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Game.salon;

namespace Lumetta.Content.Scenes.Decoration;

/// <summary>
/// What every decorating scene shares: the decoration template every tray button copies, the remove
/// target with its holder, and the burst that plays when something is taken off.
/// </summary>
public static class DecorationSet
{
    /// <summary>Sorting order of a copy while the finger carries it: above the girl and her clothes.</summary>
    public const int CarriedOrder = 45;

    /// <summary>The remove target: its holder, shown while a loose decoration is held, and the target itself, named "remove".</summary>
    public sealed record RemoveTarget(GameObject Holder, GameObject Target);

    /// <summary>
    /// The template: a picture, a trigger box the size of the picture, a body that lets a dropped copy
    /// fall, and the carrying behaviour. It waits hidden; the game copies it.
    /// </summary>
    public static GameObject Template(SalonStage stage, Sprite picture)
    {
        var template = stage.Kit.Node("DecoPrefabe").Sprite(picture, CarriedOrder)
            .Box(picture.Width, picture.Height).With<Rigidbody2D>(b => b.GravityScale = 0f).With<level3DragTool>();
        return template.Inactive();
    }

    /// <summary>
    /// A decoration she came in wearing, made one the finger can pick up again and drop on the bin, as
    /// one placed here: under <paramref name="zone"/> where it sat, tagged as left on it, with its picture's box.
    /// </summary>
    /// <param name="name">what it is called while worn: a loose decoration's name, or a dress-up category</param>
    /// <param name="falls">whether it keeps the body that lets it fall (hair decorations do; worn clothes do not)</param>
    public static void TakeOver(GameObject worn, GameObject zone, string name, bool falls)
    {
        worn.Transform.SetParent(zone.Transform, keepWorldPosition: true);
        worn.Name = name;
        worn.Tag = level3.FinishTag;
        var picture = worn.GetComponent<SpriteRenderer>()!.Sprite!;
        worn.AddComponent(new BoxCollider2D { Size = new Vector2(picture.Width, picture.Height), IsTrigger = true });
        if (falls) worn.AddComponent(new Rigidbody2D { GravityScale = 0f });
        worn.AddComponent<level3DragTool>();
    }

    /// <summary>The bin a loose decoration is dropped on to take it off, at a world position, waiting hidden in its holder.</summary>
    public static RemoveTarget Remove(SalonStage stage, Vector3 at)
    {
        var holder = stage.Kit.Node("removeCollider").At(at.X, at.Y);
        var target = holder.Child(level3DragTool.RemoveName).Sprite("deco/removeBin", CarriedOrder - 1).Scale(0.8f).Box(1.8f, 1.8f);
        holder.Inactive();
        return new RemoveTarget(holder, target);
    }

    /// <summary>The template, the remove target and the take-off burst, wired to the controller.</summary>
    public static RemoveTarget Build(SalonStage stage, Sprite templatePicture, Vector3 removeAt)
    {
        var c = stage.Controller;
        c.DecoPrefabe = Template(stage, templatePicture);
        var remove = Remove(stage, removeAt);
        c.removeCollider = remove.Holder;
        c.destroyParticle = stage.Effect("destroyParticle", ParticleLook.Dust, 30, "Foreground", 12);
        return remove;
    }
}
