using Lumetta.Engine;

namespace Lumetta.Content.Scenes.DressUp;

/// <summary>Shows its child 0 exactly while a tray item's icon is put away (the item is carried or worn).</summary>
sealed class ShownWhileAway : Behaviour
{
    public GameObject Item { get; set; } = null!;

    protected override void LateUpdate()
    {
        var shown = !Item.ActiveSelf;
        var child = Transform.GetChild(0).GameObject;
        if (child.ActiveSelf != shown) child.SetActive(shown);
    }
}
