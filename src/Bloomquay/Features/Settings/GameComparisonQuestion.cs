using System.Globalization;
using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Scene;
using Bloomquay.Persistence.History;
using Bloomquay.State;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.Settings;

/// <summary>
/// A question over a settings page before one game replaces another: the game now and the game
/// that would take its place side by side (level, oxygen, crystals, floors, flowers), a note, and
/// a button that goes ahead beside one that keeps everything as it is.
/// </summary>
public sealed class GameComparisonQuestion
{
    private const float ColumnTop = 96;
    private const float LineHeight = 40;

    private static readonly (string Name, TextKey Label, Func<GameData, string> Value)[] Lines =
    [
        ("Level", TextKey.ComparedLevel, data => SnapshotSummary.Of(data).LevelText),
        ("Oxygen", TextKey.ComparedOxygen, data => SnapshotSummary.Of(data).OxygenText),
        ("Crystals", TextKey.CrystalsTitle, data => SnapshotSummary.Of(data).CrystalsText),
        ("Floors", TextKey.ComparedFloors, data => (data.UnlockedFloors + 1L).ToString(CultureInfo.InvariantCulture)),
        ("Flowers", TextKey.Flowers, data => (data.Plants?.Values.Sum(copies => copies.Count(plant => plant.IsBuyed)) ?? 0).ToString(CultureInfo.InvariantCulture)),
    ];

    private readonly TextNode title;
    private readonly TextNode note;
    private readonly TextNode nowHeading;
    private readonly TextNode otherHeading;
    private readonly TextNode[] nowValues = new TextNode[Lines.Length];
    private readonly TextNode[] otherValues = new TextNode[Lines.Length];
    private readonly TextNode confirmLabel;
    private Action? confirmed;

    public GameComparisonQuestion(Node parent, Rect area)
    {
        Root = Widgets.Panel(parent, "Question", area, Palette.Card, 20);
        Root.BlocksPointer = true;
        title = Widgets.Text(Root, "Title", new Rect(10, 0, area.Width - 20, 80), 26, Palette.DarkText);
        title.Wrap = true;
        float labelWidth = area.Width * 0.3f, column = (area.Width - labelWidth) / 2;
        nowHeading = Widgets.Text(Root, "NowHeading", new Rect(labelWidth, ColumnTop - LineHeight, column, LineHeight), 20, Palette.DarkText);
        otherHeading = Widgets.Text(Root, "OtherHeading", new Rect(labelWidth + column, ColumnTop - LineHeight, column, LineHeight), 20, Palette.DarkText);
        var now = Root.Add(new Node("Now", labelWidth, ColumnTop, column, LineHeight * Lines.Length));
        var other = Root.Add(new Node("Other", labelWidth + column, ColumnTop, column, LineHeight * Lines.Length));
        for (int i = 0; i < Lines.Length; i++)
        {
            var (name, label, _) = Lines[i];
            Widgets.Text(Root, name + "Label", new Rect(0, ColumnTop + i * LineHeight, labelWidth, LineHeight), 20, Palette.DarkText, HorizontalAlign.Left, label);
            nowValues[i] = Widgets.Text(now, name, new Rect(0, i * LineHeight, column, LineHeight), 20, Palette.DarkText);
            otherValues[i] = Widgets.Text(other, name, new Rect(0, i * LineHeight, column, LineHeight), 20, Palette.DarkText);
        }
        float noteTop = ColumnTop + LineHeight * Lines.Length + 10;
        note = Widgets.Text(Root, "Note", new Rect(10, noteTop, area.Width - 20, area.Height - noteTop - 70), 18, Palette.DarkText);
        note.Wrap = true;
        float half = (area.Width - 12) / 2;
        Widgets.Button(Root, "CancelButton", new Rect(0, area.Height - 56, half, 56), Palette.Neutral, TextKey.Cancel, 24, Cancel);
        var confirm = Widgets.Button(Root, "ConfirmButton", new Rect(half + 12, area.Height - 56, half, 56), Palette.Positive, TextKey.Ok, 24, Confirm);
        confirmLabel = (TextNode)confirm.Child("Label")!;
        Root.Shown = false;
    }

    public PanelNode Root { get; }

    public bool IsAsking => Root.Shown;

    /// <summary>Shows the two games; <paramref name="onConfirm"/> runs only if the player goes ahead.</summary>
    public void Ask(GameComparison comparison, Action onConfirm)
    {
        title.Text = comparison.Question;
        nowHeading.Text = comparison.NowHeading;
        otherHeading.Text = comparison.OtherHeading;
        for (int i = 0; i < Lines.Length; i++)
        {
            nowValues[i].Text = Lines[i].Value(comparison.Now);
            otherValues[i].Text = Lines[i].Value(comparison.Other);
        }
        note.Text = comparison.Note;
        confirmLabel.Text = comparison.ConfirmLabel;
        confirmLabel.ShrinkToFit = true;
        confirmed = onConfirm;
        Root.Shown = true;
        Root.BringToFront();
    }

    public void Cancel()
    {
        confirmed = null;
        Root.Shown = false;
    }

    private void Confirm()
    {
        var action = confirmed;
        Cancel();
        action?.Invoke();
    }
}
