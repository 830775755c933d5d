using Bloomquay.Engine;
using Bloomquay.Engine.Scene;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.Tutorial;

/// <summary>
/// One way a hint can point: its caption, what the ring goes round (null while it is not there),
/// and the area round that target the caption must leave clear, as the step changes it.
/// </summary>
public sealed record HintWay(TextKey Caption, Func<Node?> Target, Func<Node, Rect> KeepClear);
