namespace Lumetta.Engine.Physics;

/// <summary>2D colliders, rigid bodies, trigger contacts and pointer routing to colliders.</summary>
public sealed class PhysicsWorld
{
    readonly Runtime _runtime;

    internal PhysicsWorld(Runtime runtime) => _runtime = runtime;

    /// <summary>One physics step: move rigid bodies, then raise trigger enter, stay and exit.</summary>
    internal void Step() { _ = _runtime; }

    /// <summary>Press, drag and release on the topmost collider under the pointer.</summary>
    internal void RoutePointer() { }
}
