using System.Numerics;
using Lumetta.Content.Framework;
using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using Lumetta.Game.salon;
using Lumetta.Game.shell;

namespace Lumetta.Content.Tests.Scenes.Spa;

/// <summary>
/// Whatever the player cuts, the hair that stays hangs from the head: for every girl and every set of
/// cut areas, each bit of hair that was joined to her face through hair in sight still is, or is cut.
/// Hair behind her body does not count as a join: nobody sees it.
/// </summary>
public sealed class HairCutShapeTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "lumetta-cut-" + Guid.NewGuid().ToString("N"));

    /// <summary>The girl's frame is sampled on this grid (girl units), over her whole 8 x 15 picture.</summary>
    const float Cell = 0.1f;
    const int Columns = 80, Rows = 150;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_set_of_cuts_leaves_a_piece_of_hair_floating(int girlIndex)
    {
        using var host = new HeadlessHost(options: new RuntimeOptions { DataDir = _dir, EchoLog = false });
        host.Runtime.Prefs.SetInt(PrefKeys.GirlSelected, girlIndex);
        GameContent.Install(host.Runtime, null, new ContentOptions(_dir));
        Assert.True(host.Load(SceneNames.Level0));
        host.Frame();
        var c = level3.Instance!;
        var girl = c.girl!.Transform;
        var front = girl.Find("hair")!;
        var back = girl.Find("hairBack")!;
        var face = girl.Find("face")!;
        var covers = new[] { "body", "armL", "armR", "dress", "face" }.Select(n => girl.Find(n)!).ToArray();
        var areas = c.maskScissor!.Transform.Children.Concat(c.maskShaver!.Transform.Children).ToArray();
        Assert.Equal(7, areas.Length);

        // Per cell: hair in sight there, the face there, and which areas' masks would take it.
        var hasHair = new bool[Columns * Rows];
        var onFace = new bool[Columns * Rows];
        var cutBy = new int[Columns * Rows];
        for (var row = 0; row < Rows; row++)
            for (var col = 0; col < Columns; col++)
            {
                var i = row * Columns + col;
                var world = girl.TransformPoint(new Vector3(-4f + (col + 0.5f) * Cell, 7.5f - (row + 0.5f) * Cell, 0f));
                hasHair[i] = Drawn(front, world) || (Drawn(back, world) && !covers.Any(layer => Drawn(layer, world)));
                onFace[i] = Drawn(face, world);
                for (var a = 0; a < areas.Length; a++)
                {
                    var mask = areas[a].GameObject.GetComponent<SpriteMask>()!;
                    if (Opaque(areas[a], mask.Sprite!, world, mask.AlphaCutoff)) cutBy[i] |= 1 << a;
                }
            }

        var atFace = Near(onFace);
        var hanging = Spread(hasHair, atFace);
        for (var cut = 1; cut < 1 << areas.Length; cut++)
        {
            var left = new bool[hasHair.Length];
            for (var i = 0; i < left.Length; i++) left[i] = hasHair[i] && (cutBy[i] & cut) == 0;
            var reached = Spread(left, atFace);
            var floating = Enumerable.Range(0, left.Length).FirstOrDefault(i => left[i] && hanging[i] && !reached[i], -1);
            if (floating < 0) continue;
            var names = string.Join(", ", areas.Where((_, a) => (cut & 1 << a) != 0).Select(a => a.GameObject.Name));
            var (x, y) = (-4f + (floating % Columns + 0.5f) * Cell, 7.5f - (floating / Columns + 0.5f) * Cell);
            Assert.Fail($"girl {girlIndex}, cut {names}: hair at ({x:0.0}, {y:0.0}) of her frame hangs loose");
        }
    }

    static bool Drawn(Transform layer, Vector3 world) => Opaque(layer, layer.GameObject.GetComponent<SpriteRenderer>()!.Sprite!, world, 0.5f);

    static bool Opaque(Transform layer, Sprite sprite, Vector3 world, float cutoff)
    {
        var local = layer.InverseTransformPoint(world);
        return sprite.AlphaAt(local.X, local.Y) >= cutoff;
    }

    /// <summary>The cells on the face or touching it.</summary>
    static bool[] Near(bool[] onFace)
    {
        var near = new bool[onFace.Length];
        for (var i = 0; i < onFace.Length; i++)
        {
            if (!onFace[i]) continue;
            foreach (var j in Neighbours(i)) near[j] = true;
            near[i] = true;
        }
        return near;
    }

    static IEnumerable<int> Neighbours(int i)
    {
        var (col, row) = (i % Columns, i / Columns);
        for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
            {
                var (c, r) = (col + dx, row + dy);
                if ((dx, dy) != (0, 0) && c >= 0 && c < Columns && r >= 0 && r < Rows) yield return r * Columns + c;
            }
    }

    /// <summary>The cells of hair joined (side by side or corner to corner) to hair at the face.</summary>
    static bool[] Spread(bool[] left, bool[] atFace)
    {
        var reached = new bool[left.Length];
        var todo = new Stack<int>();
        for (var i = 0; i < left.Length; i++)
            if (left[i] && atFace[i])
            {
                reached[i] = true;
                todo.Push(i);
            }
        while (todo.Count > 0)
        {
            foreach (var j in Neighbours(todo.Pop()))
            {
                if (!left[j] || reached[j]) continue;
                reached[j] = true;
                todo.Push(j);
            }
        }
        return reached;
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
