using Bloomquay.Engine.Scene;
using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Features.Boosters;

/// <summary>The widgets of one timed booster on the panel: its use row and its upgrade row.</summary>
public sealed record TimedRow(
    Func<Booster> Booster,
    string ReportedName,
    ButtonNode UseButton,
    PanelNode NotificationIcon,
    TextNode StatusText,
    ProgressBar ProgressBar,
    ButtonNode UpgradeButton,
    TextNode UpgradeText,
    TextNode LevelText,
    TextNode DescrText,
    Func<Booster, string> Description);
