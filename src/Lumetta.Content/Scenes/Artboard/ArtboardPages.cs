using Lumetta.Engine;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;

namespace Lumetta.Content.Scenes.Artboard;

/// <summary>One grid cell: the picture and its caption.</summary>
sealed record ArtboardCell(SpriteRenderer Art, Text Label);

/// <summary>Shows one page of the art set in the grid; the arrows turn the pages round and round.</summary>
sealed class ArtboardPages : Behaviour
{
    /// <summary>Largest size a picture is shown at in its cell, in world units.</summary>
    const float FitWidth = 2.9f;
    const float FitHeight = 2.45f;

    int _page;

    public Sprite[] Sprites { get; set; } = [];
    public string[] Names { get; set; } = [];
    public List<ArtboardCell> Cells { get; } = new();
    public Text? Title { get; set; }

    int PageCount => Math.Max(1, (Sprites.Length + Cells.Count - 1) / Math.Max(1, Cells.Count));

    /// <summary>The page shown, from 0.</summary>
    public int Page
    {
        get => _page;
        set
        {
            _page = ((value % PageCount) + PageCount) % PageCount;
            Show();
        }
    }

    public void Next() => Page++;

    public void Previous() => Page--;

    void Show()
    {
        for (var i = 0; i < Cells.Count; i++)
        {
            var index = _page * Cells.Count + i;
            var cell = Cells[i];
            var shown = index < Sprites.Length;
            cell.Art.Enabled = shown;
            cell.Label.Value = shown ? Names[index] : "";
            if (!shown) continue;
            var sprite = Sprites[index];
            cell.Art.Sprite = sprite;
            var scale = MathF.Min(FitWidth / sprite.Width, FitHeight / sprite.Height);
            cell.Art.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
        }
        if (Title is not null) Title.Value = $"Artboard  {_page + 1} / {PageCount}";
        Log.Info($"artboard: page {_page + 1} of {PageCount}");
    }
}
