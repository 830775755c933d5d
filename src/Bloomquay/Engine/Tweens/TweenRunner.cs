using System.Numerics;
using Bloomquay.Engine.Failures;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Engine.Tweens;

/// <summary>
/// Starts and advances tweens on game time. Positions given to Move and MoveAlong are canvas
/// positions of the node's pivot; MoveLocal works in the parent's space.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> running = new();
    private readonly FailureChannel failures;

    internal TweenRunner(FailureChannel failures) => this.failures = failures;

    public int RunningCount => running.Count;

    public Tween Move(Node node, Vector2 worldTarget, float seconds) =>
        Add(new VectorTween(node, node.WorldPosition, worldTarget, seconds, static (n, v) => n.WorldPosition = v, failures));

    /// <summary>Only the canvas vertical position of the pivot changes.</summary>
    public Tween MoveY(Node node, float worldY, float seconds) =>
        Add(new FloatTween(node, node.WorldPosition.Y, worldY, seconds, y => node.WorldPosition = node.WorldPosition with { Y = y }, failures));

    public Tween MoveLocal(Node node, Vector2 localTarget, float seconds) =>
        Add(new VectorTween(node, node.Position, localTarget, seconds, static (n, v) => n.Position = v, failures));

    /// <summary>Along a Catmull-Rom path from where the node is through every waypoint (canvas positions), at constant speed.</summary>
    public Tween MoveAlong(Node node, ReadOnlySpan<Vector2> worldWaypoints, float seconds, int subdivisions = 10)
    {
        var points = new Vector2[worldWaypoints.Length + 1];
        points[0] = node.WorldPosition;
        worldWaypoints.CopyTo(points.AsSpan(1));
        return Add(new PathTween(node, new CatmullRomPath(points, subdivisions), seconds, failures));
    }

    public Tween Resize(Node node, Vector2 size, float seconds) =>
        Add(new VectorTween(node, node.Size, size, seconds, static (n, v) => n.Size = v, failures));

    public Tween ScaleTo(Node node, Vector2 scale, float seconds) =>
        Add(new VectorTween(node, node.Scale, scale, seconds, static (n, v) => n.Scale = v, failures));

    /// <summary>Changes the node's opacity (and so its children's).</summary>
    public Tween Fade(Node node, float alpha, float seconds) =>
        Add(new FloatTween(node, node.Alpha, alpha, seconds, value => node.Alpha = value, failures));

    /// <summary>Any number: each frame's value goes to the setter.</summary>
    public Tween Value(float from, float to, float seconds, Action<float> set, Node? target = null) =>
        Add(new FloatTween(target, from, to, seconds, set, failures));

    /// <summary>Stops every tween of this node where it is.</summary>
    public void KillAll(Node target)
    {
        foreach (var tween in running)
        {
            if (ReferenceEquals(tween.Target, target)) tween.Kill();
        }
    }

    internal void Update(float deltaTime)
    {
        int count = running.Count;
        for (int i = 0; i < count; i++) running[i].Advance(deltaTime);
        running.RemoveAll(static tween => !tween.IsPlaying);
    }

    private Tween Add(Tween tween)
    {
        running.Add(tween);
        return tween;
    }
}
