using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Animation;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.UI;

namespace Lumetta.Game.shell.helpers;

/// <summary>Positions, rotations, scales, sprites, fills and animations.</summary>
public static partial class ExtensionMethods
{
    public static void SetPosition(this GameObject obj, float x, float y, float z) => obj.Transform.Position = new Vector3(x, y, z);
    public static void SetPosition(this GameObject obj, Vector3 position) => obj.Transform.Position = position;
    public static void SetPosition(this GameObject obj, GameObject targetObj) => obj.Transform.Position = targetObj.Transform.Position;

    public static void SetLocalPosition(this GameObject obj, float x, float y, float z) => obj.Transform.LocalPosition = new Vector3(x, y, z);
    public static void SetLocalPosition(this GameObject obj, Vector3 position) => obj.Transform.LocalPosition = position;
    public static void SetLocalPosition(this GameObject obj, GameObject targetObj) => obj.Transform.LocalPosition = targetObj.Transform.LocalPosition;

    public static Vector3 GetPosition(this GameObject obj) => obj.Transform.Position;
    public static Vector3 GetLocalPosition(this GameObject obj) => obj.Transform.LocalPosition;

    /// <summary>Shifts the world position by (x, y, 0).</summary>
    public static void ObjectOffset(this GameObject obj, float x, float y) => obj.SetPosition(obj.GetPosition() + new Vector3(x, y, 0f));

    public static void SetScale(this GameObject obj, float value) => obj.Transform.LocalScale = new Vector3(value);
    public static void SetScale(this GameObject obj, float x, float y, float z) => obj.Transform.LocalScale = new Vector3(x, y, z);
    public static void SetScale(this GameObject obj, GameObject targetObj) => obj.Transform.LocalScale = targetObj.Transform.LocalScale;

    public static Vector3 GetScale(this GameObject obj) => obj.Transform.LocalScale;

    /// <summary>The elements' local scales added up.</summary>
    public static Vector3 GetScale(this GameObject[] obj)
    {
        var sum = Vector3.Zero;
        foreach (var o in obj) sum += o.Transform.LocalScale;
        return sum;
    }

    /// <summary>Sets the world rotation from Euler angles in degrees.</summary>
    public static void SetRotation(this GameObject obj, float x, float y, float z) => obj.Transform.EulerAngles = new Vector3(x, y, z);

    public static void SetRotation(this GameObject obj, GameObject targetObj) => obj.Transform.Rotation = targetObj.Transform.Rotation;

    /// <summary>Distance in the x-y plane.</summary>
    public static float getDistance(this GameObject obj, GameObject targetObj)
    {
        var a = obj.Transform.Position;
        var b = targetObj.Transform.Position;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    /// <summary>True when the two are closer than <paramref name="maxX"/> in x and <paramref name="maxY"/> in y (both strictly).</summary>
    public static bool CheckHit(this GameObject obj, GameObject targetObj, float maxX, float maxY)
    {
        var a = obj.Transform.Position;
        var b = targetObj.Transform.Position;
        return MathF.Abs(a.X - b.X) < maxX && MathF.Abs(a.Y - b.Y) < maxY;
    }

    /// <summary>Moves the object under the finger, seen through the "Main Camera" at a depth of 100 in front of it.</summary>
    public static void getMousePosition(this GameObject obj)
    {
        var runtime = obj.Runtime;
        var cameraObject = runtime.Find("Main Camera");
        var camera = cameraObject?.GetComponent<Camera>() ?? throw new InvalidOperationException("No \"Main Camera\" to read the finger through.");
        var (w, h) = runtime.Backend.ViewSize;
        var world = camera.ScreenToWorld(runtime.Pointer.ScreenPosition, w, h);
        obj.Transform.Position = world with { Z = cameraObject.Transform.Position.Z + 100f };
    }

    /// <summary>Gives the image a sprite, sizes the rectangle to the sprite times <paramref name="ratio"/>, and shows or hides it.</summary>
    public static void SetSprite(this GameObject obj, Sprite spr, float ratio, bool visible)
    {
        ApplySprite(obj, spr, ratio);
        obj.SetActive(visible);
    }

    public static void SetSprite(this GameObject[] obj, Sprite spr, float ratio, bool visible)
    {
        foreach (var o in obj) o.SetSprite(spr, ratio, visible);
    }

    /// <summary>Swaps the image's sprite at its own size in canvas pixels, leaving the object shown or hidden.</summary>
    public static void ChangSprite(this GameObject obj, Sprite spr) => ApplySprite(obj, spr, Canvas.PixelsPerUnit);

    public static Sprite? GetSprite(this GameObject obj) => Image(obj).Sprite;
    public static void SetColor(this GameObject obj, Color color) => Image(obj).Color = color;
    public static Color GetColor(this GameObject obj) => Image(obj).Color;
    public static void SetFill(this GameObject obj, float value) => Image(obj).FillAmount = value;
    public static void FillValue(this GameObject obj, float value) => obj.SetFill(value);
    public static float GetFill(this GameObject obj) => Image(obj).FillAmount;

    public static void SetPivot(this GameObject obj, GameObject targetObj) =>
        Rect(obj).Pivot = Rect(targetObj).Pivot;

    /// <summary>Shows or hides the object and plays the animator state from its start.</summary>
    public static void Play(this GameObject obj, string StateName, bool Visible)
    {
        obj.SetActive(Visible);
        var animator = Animator(obj);
        animator.Enabled = true;
        animator.Play(StateName);
    }

    public static void EnableAnimation(this GameObject obj, bool mode) => Animator(obj).Enabled = mode;

    public static void EnableAnimation(this GameObject[] obj, bool mode)
    {
        foreach (var o in obj) o.EnableAnimation(mode);
    }

    public static int Length(this GameObject obj) => obj.Transform.ChildCount;

    /// <summary>Fills the array with the group's children in order (the array must hold them all).</summary>
    public static void getObjectsFromGroup(this GameObject[] array, GameObject objGroup) => CopyChildren(objGroup, array);

    public static void getObjectsFromGroup(this GameObject obj, GameObject[] objArr) => CopyChildren(obj, objArr);

    /// <summary>Brings the "Reward Particle" to the object and plays it.</summary>
    public static void PlayRewardParticle(this GameObject obj)
    {
        var particle = obj.Runtime.Find("Reward Particle") ?? throw new InvalidOperationException("No \"Reward Particle\" in the scene.");
        particle.SetPosition(obj.GetPosition());
        particle.GetComponent<ParticleEffect>()?.Play();
    }

    static void ApplySprite(GameObject obj, Sprite spr, float ratio)
    {
        Image(obj).Sprite = spr;
        Rect(obj).SizeDelta = new Vector2(spr.Width, spr.Height) * ratio;
    }

    static void CopyChildren(GameObject group, GameObject[] into)
    {
        var t = group.Transform;
        if (t.ChildCount > into.Length)
            throw new ArgumentException($"'{group.Name}' has {t.ChildCount} children but the array holds {into.Length}.", nameof(into));
        for (var i = 0; i < t.ChildCount; i++) into[i] = t.GetChild(i).GameObject;
    }

    static RectTransform Rect(GameObject obj) =>
        obj.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{obj.Name}' has no rectangle.");

    static Animator Animator(GameObject obj) =>
        obj.GetComponent<Animator>() ?? throw new InvalidOperationException($"'{obj.Name}' has no animator.");
}
