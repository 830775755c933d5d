using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Scene;
using Bloomquay.Ui;

namespace Bloomquay.Features.Boosters;

/// <summary>
/// Rain over the play field: slanted drops falling through the building's area, each starting
/// again at the top when it leaves the bottom. It catches no taps.
/// </summary>
public sealed class RainEffect : NodeBehaviour
{
    public const string NodeName = "RainEffectObject";

    private const int DropCount = 60;
    private const float DropWidth = 3, DropLength = 26, FallSpeed = 620, Drift = 90;
    private static readonly Rgba DropColor = Rgba.FromBytes(90, 160, 235, 170);

    private readonly PanelNode[] drops = new PanelNode[DropCount];

    private RainEffect(Node area, SeededRandom random)
        : base(area)
    {
        for (int i = 0; i < DropCount; i++)
        {
            var position = new Vector2(random.Range(0f, area.Size.X), random.Range(0f, area.Size.Y));
            drops[i] = area.Add(new PanelNode("Drop" + i, position.X, position.Y, DropWidth, DropLength)
            {
                Color = DropColor,
                CornerRadius = DropWidth / 2,
                BlocksPointer = false,
            });
        }
    }

    /// <summary>The hidden rain area over the given rectangle of the screen.</summary>
    public static Node Build(Node parent, Rect area, SeededRandom random)
    {
        var node = parent.Add(new Node(NodeName, area.X, area.Y, area.Width, area.Height) { ClipChildren = true, Shown = false });
        _ = new RainEffect(node, random);
        return node;
    }

    protected internal override void OnFrame(float deltaTime)
    {
        var size = Node.Size;
        var step = new Vector2(-Drift, FallSpeed) * deltaTime;
        foreach (var drop in drops)
        {
            var position = drop.Position + step;
            if (position.Y > size.Y) position = new Vector2(position.X + Drift * size.Y / FallSpeed, -DropLength);
            if (position.X < -DropLength) position.X += size.X + DropLength;
            drop.Position = position;
        }
    }
}
