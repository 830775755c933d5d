using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Animation;
using Bloomquay.Engine.Scene;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Features.Bee;

/// <summary>
/// The bee over the play field: it waits off screen, flies in, cruises and flies out again, on
/// the phase times of the tuning sheet. A tap while it arrives or cruises opens its bonus dialog;
/// after the dialog it leaves in a straight line from where it is.
/// </summary>
public sealed class BeeController : IFrameListener
{
    public const string NodeName = "Bee";
    public const string Picture = "bee";
    public const string PictureLeft = "bee_left";
    public const string WingsPicture = "bee_wings";
    public const float Width = 84, Height = 72;

    private const float WingsWidth = 44, WingsHeight = 30, WingsFromTail = 22;
    private const float FlutterPerSecond = 9;

    /// <summary>How fast the bee flies, of its usual pace, while less motion is wanted.</summary>
    public const float CalmPace = 0.4f;

    public readonly BeeBonusController BeeBonusControllerDialog;

    /// <summary>The bee's button; its centre is the position the curves give.</summary>
    public readonly ButtonNode Bee_RectTransform;

    private readonly ImageNode body;
    private readonly ImageNode wings;
    private readonly IDialogQueue dialogs;
    private float flutter;

    /// <summary>The previous horizontal position, to face the direction of flight.</summary>
    private float lastX;

    /// <param name="under">The node the bee is drawn just under: the heads-up display, over the floors.</param>
    public BeeController(Node under, BeeBonusController dialog, IDialogQueue dialogs)
    {
        BeeBonusControllerDialog = dialog;
        this.dialogs = dialogs;
        dialog.BroughtBy(this);
        var screen = under.Parent ?? throw new ArgumentException("the bee needs a node on the screen to go under", nameof(under));
        Bee_RectTransform = screen.Add(new ButtonNode(NodeName, 0, 0, Width, Height) { Shown = false });
        Bee_RectTransform.SetSiblingIndex(under.SiblingIndex);
        body = Widgets.Image(Bee_RectTransform, "Body", new Rect(0, 0, Width, Height), Picture);
        wings = Widgets.Image(Bee_RectTransform, "Wings", new Rect(0, 0, WingsWidth, WingsHeight), WingsPicture);
        wings.Pivot = new Vector2(0.5f, 1);
        Bee_RectTransform.AddClickListener(OnClick);
        Bee_RectTransform.WorldPosition = new Vector2(BeeFlightPath.ExitX, BeeFlightPath.ExitY);
        lastX = BeeFlightPath.ExitX;
        mainTimer = IdleTime;
        Face(1);
    }

    public static float SpeedMultiplier => Constants.BeeSpeedMultiplier;

    public static float IdleTime => Constants.BeeIdleTime;

    public static float InTime => Constants.BeeInTime;

    public static float FlightTime => Constants.BeeFlightTime;

    public static float OutTime => Constants.BeeOutTime;

    public Curve CurvePositionX_In { get; } = BeeFlightPath.InX();

    public Curve CurvePositionY_In { get; } = BeeFlightPath.InY();

    public Curve CurvePositionX_Flight { get; } = BeeFlightPath.FlightX();

    public Curve CurvePositionY_Flight { get; } = BeeFlightPath.FlightY();

    public Curve CurvePositionX_Out { get; } = BeeFlightPath.OutX();

    public Curve CurvePositionY_Out { get; } = BeeFlightPath.OutY();

    /// <summary>The way out from where the bee was sent away; <see cref="Reset"/> ends it there.</summary>
    public Curve CurvePositionX_Out2 { get; private set; } = BeeFlightPath.Out2X();

    public Curve CurvePositionY_Out2 { get; private set; } = BeeFlightPath.Out2Y();

    public BeeState State { get; private set; } = BeeState.Idle;

    /// <summary>Phase time left.</summary>
    public float mainTimer { get; set; }

    /// <summary>The bee's horizontal scale: 1 facing right, -1 facing left.</summary>
    public float Facing { get; private set; } = 1;

    public void OnFrame(float deltaTime)
    {
        if (!GameDataHolder.IsDataLoaded()) return;
        // Less motion wanted: the bee still comes, but flies and beats its wings at a calmer pace.
        if (Bee_RectTransform.MotionReduced && State != BeeState.Idle) deltaTime *= CalmPace;
        mainTimer -= deltaTime * SpeedMultiplier;
        switch (State)
        {
            case BeeState.Idle when mainTimer < 0:
                State = BeeState.In;
                mainTimer = InTime;
                BeeBonusControllerDialog.Setup();
                break;
            case BeeState.In:
                Fly(CurvePositionX_In, CurvePositionY_In, InTime, BeeState.Flight, FlightTime);
                break;
            case BeeState.Flight:
                Fly(CurvePositionX_Flight, CurvePositionY_Flight, FlightTime, BeeState.Out, OutTime);
                break;
            case BeeState.Out:
                Fly(CurvePositionX_Out, CurvePositionY_Out, OutTime, BeeState.Idle, IdleTime);
                break;
            case BeeState.Out2:
                Fly(CurvePositionX_Out2, CurvePositionY_Out2, OutTime, BeeState.Idle, IdleTime);
                break;
        }
        // Waiting, the bee is off screen and out of the way of every tap.
        Bee_RectTransform.Shown = State != BeeState.Idle;
        Flutter(deltaTime);
    }

    /// <summary>A tap on the bee: the dialog opens unless the bee is already leaving.</summary>
    public void OnClick()
    {
        if (State is BeeState.Out or BeeState.Out2) return;
        dialogs.AddDialog(DialogTypes.BeeBonus, animated: true);
    }

    /// <summary>Sends the bee out in a straight line from where it is to the exit point.</summary>
    public void Reset()
    {
        State = BeeState.Out2;
        var position = Bee_RectTransform.WorldPosition;
        CurvePositionX_Out2 = new Curve(CurvePositionX_Out2.Keys[0], new Keyframe(1, position.X));
        CurvePositionY_Out2 = new Curve(CurvePositionY_Out2.Keys[0], new Keyframe(1, position.Y));
        mainTimer = OutTime;
    }

    /// <summary>
    /// Places the bee on the phase's curves, then moves to the next phase once the timer has run
    /// out: the last position of a phase is taken just past its end.
    /// </summary>
    private void Fly(Curve x, Curve y, float length, BeeState next, float nextLength)
    {
        float s = mainTimer / length;
        var position = new Vector2(x.Evaluate(s), y.Evaluate(s));
        Bee_RectTransform.WorldPosition = position;
        Face(position.X < lastX ? -1 : 1);
        lastX = position.X;
        if (mainTimer >= 0) return;
        State = next;
        mainTimer = nextLength;
    }

    /// <summary>
    /// The engine draws no mirrored pictures, so the bee turns by showing its picture painted the
    /// other way round, with the wings over its back.
    /// </summary>
    private void Face(float facing)
    {
        Facing = facing;
        body.Sprite = facing < 0 ? PictureLeft : Picture;
        float wingsX = facing < 0 ? Width - WingsFromTail - WingsWidth : WingsFromTail;
        wings.Position = new Vector2(wingsX, 0);
    }

    /// <summary>The wings beat fast, folding to half their height and opening again.</summary>
    private void Flutter(float deltaTime)
    {
        flutter = (flutter + deltaTime * FlutterPerSecond) % 1;
        wings.Scale = new Vector2(1, 0.5f + 0.5f * MathF.Abs(MathF.Cos(flutter * MathF.PI)));
    }
}
