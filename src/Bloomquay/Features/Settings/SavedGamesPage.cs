/*
 * Lists the save's snapshots in a fixed set of rows and lets the player go back to one. Refresh
 * fetches the list and ShowPage maps a window of it, starting at first, onto the rows; nothing is
 * listed until Refresh has run. A row's button leads to Ask, which reads the snapshot and opens
 * the comparison question, and only a confirmed question reaches Restore. Failures to read or
 * restore are logged and told in Status, and the page stays open.
 */
using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Scene;
using Bloomquay.Persistence;
using Bloomquay.Persistence.History;
using Bloomquay.Platform;
using Bloomquay.State;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.Settings;

/// <summary>
/// The "Saved games" page: the snapshots of the save's history a page at a time, newest first,
/// each with its time, reason, level, oxygen and crystals and a button that goes back to it once
/// the player has seen both games side by side.
/// </summary>
public sealed class SavedGamesPage
{
    public const int RowsPerPage = 7;

    // The reasons of the history's words, as the game's language says them.
    private static readonly IReadOnlyDictionary<SnapshotReason, TextKey> Reasons = new Dictionary<SnapshotReason, TextKey>
    {
        [SnapshotReason.Play] = TextKey.SnapshotPlay,
        [SnapshotReason.Away] = TextKey.SnapshotAway,
        [SnapshotReason.Import] = TextKey.SnapshotImport,
        [SnapshotReason.Reset] = TextKey.SnapshotReset,
        [SnapshotReason.Restore] = TextKey.SnapshotRestore,
    };

    private const float RowHeight = 62;
    private const float LevelWidth = 78;

    private readonly ISavedGames savedGames;
    private readonly GameComparisonQuestion question;
    private readonly Action restored;
    /// <summary>
    /// Built once and reused for every page; turning a page only changes which snapshot each row
    /// shows.
    /// </summary>
    private readonly Row[] rows = new Row[RowsPerPage];
    private readonly ButtonNode newer;
    private readonly ButtonNode older;
    private readonly TextNode pageText;
    private IReadOnlyList<Snapshot> snapshots = [];
    /// <summary>
    /// Index in snapshots of the page's top row. It starts at 0 and moves by whole pages, so it
    /// stays a multiple of RowsPerPage.
    /// </summary>
    private int first;

    /// <param name="restored">After the game went back to a snapshot (the dialog closes).</param>
    public SavedGamesPage(Node card, Rect area, ISavedGames savedGames, GameComparisonQuestion question, Action restored)
    {
        this.savedGames = savedGames;
        this.question = question;
        this.restored = restored;
        Root = card.Add(new Node("Saves", area.X, area.Y, area.Width, area.Height));
        for (int i = 0; i < RowsPerPage; i++) rows[i] = new Row(this, Root, i, area.Width);
        // The pager sits 8 below the last row: 7 * 62 + 8 = 442.
        float pagerTop = RowsPerPage * RowHeight + 8;
        newer = Widgets.Button(Root, "NewerButton", new Rect(0, pagerTop, 110, 44), Palette.TabButtonAlt, TextKey.Newer, 20, NewerClick);
        older = Widgets.Button(Root, "OlderButton", new Rect(area.Width - 110, pagerTop, 110, 44), Palette.TabButtonAlt, TextKey.Older, 20, OlderClick);
        pageText = Widgets.Text(Root, "PageText", new Rect(110, pagerTop, area.Width - 220, 44), 18, Palette.DarkText);
        Status = Widgets.Text(Root, "Status", new Rect(0, 0, area.Width, RowHeight * 2), 20, Palette.DarkText);
        Status.Wrap = true;
    }

    public Node Root { get; }

    /// <summary>What the page says when there is nothing to list or a restore could not be done.</summary>
    public TextNode Status { get; }

    /// <summary>Lists the history again from its newest snapshot.</summary>
    public void Refresh()
    {
        snapshots = savedGames.List();
        // Back to the first page, since the new list may be shorter than the old position.
        first = 0;
        Status.Text = snapshots.Count == 0 ? GameTexts.Get(TextKey.SavedGamesNone) : "";
        ShowPage();
    }

    public void NewerClick()
    {
        first = Math.Max(0, first - RowsPerPage);
        ShowPage();
    }

    public void OlderClick()
    {
        // Moves on only if a snapshot lies beyond this page. With 16 snapshots first goes 0, 7, 14
        // and then stays, as 14 + 7 is not below 16.
        if (first + RowsPerPage < snapshots.Count) first += RowsPerPage;
        ShowPage();
    }

    private void ShowPage()
    {
        for (int i = 0; i < RowsPerPage; i++)
        {
            int index = first + i;
            // Rows past the end of the list get null and hide themselves. The number counts
            // through the whole history, so the second page starts at 8.
            rows[i].Show(index < snapshots.Count ? snapshots[index] : null, index + 1);
        }
        // The pager appears only when one page is not enough: hidden at 7 snapshots, shown at 8.
        // This also hides the page text for an empty list, where its numbers would make no sense.
        newer.Shown = older.Shown = pageText.Shown = snapshots.Count > RowsPerPage;
        newer.Interactable = first > 0;
        older.Interactable = first + RowsPerPage < snapshots.Count;
        // The last page is cut to the real count: 16 snapshots with first at 14 give 15, 16 and
        // 16.
        pageText.Text = GameTexts.Format(TextKey.PageOfCount, first + 1, Math.Min(first + RowsPerPage, snapshots.Count), snapshots.Count);
    }

    private void Ask(Snapshot snapshot)
    {
        GameData saved;
        try
        {
            // Read in full before the question opens, because the comparison needs the saved
            // game's figures. If that fails, the player sees the message and no question is asked.
            saved = savedGames.Read(snapshot);
        }
        catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"snapshot {Path.GetFileName(snapshot.Path)} cannot be read: {e.Message}");
            Status.Text = GameTexts.Get(TextKey.SavedGameUnreadable);
            return;
        }
        // The running game is fetched at the click, so the question compares against its present
        // figures. The callback keeps the snapshot, not the game just read, and Restore passes
        // that on to savedGames.
        question.Ask(GameDataHolder.GameDataRef(), saved, () => Restore(snapshot));
    }

    // To the minute: the seconds tell two snapshots apart no better than their numbers do.
    private static string When(Snapshot snapshot) => SnapshotSummary.SavedText(snapshot)[..16];

    private void Restore(Snapshot snapshot)
    {
        try
        {
            // The callback that closes the dialog comes second, so a restore that throws skips it
            // and the player can read the message on the page.
            savedGames.Restore(snapshot);
            restored();
        }
        catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"snapshot {Path.GetFileName(snapshot.Path)} not restored: {e.Message}");
            Status.Text = GameTexts.Get(TextKey.SavedGameUnreadable);
        }
    }

    /// <summary>One snapshot's line: when and why above, what it holds below, the restore button beside them.</summary>
    private sealed class Row
    {
        private readonly SavedGamesPage page;
        private readonly Node root;
        private readonly TextNode when;
        private readonly TextNode holds;
        private readonly TextNode oxygen;
        private readonly TextNode crystals;
        /// <summary>
        /// Parent of both icons and both figures, so that one switch hides them together when a
        /// snapshot has no summary.
        /// </summary>
        private readonly Node amounts;
        private readonly ButtonNode restore;
        /// <summary>
        /// The row's present snapshot, or null while it is hidden. The button's handler reads it at
        /// the click, which is why one handler serves every page.
        /// </summary>
        private Snapshot? shown;

        public Row(SavedGamesPage page, Node parent, int index, float width)
        {
            this.page = page;
            root = parent.Add(new Node("Row" + index, 0, index * RowHeight, width, RowHeight));
            Widgets.Panel(root, "Band", new Rect(0, 2, width, RowHeight - 4), index % 2 == 0 ? Palette.TabBar : Palette.Card, 10);
            when = Widgets.Text(root, "When", new Rect(8, 4, width - 130, 26), 18, Palette.DarkText, HorizontalAlign.Left);
            holds = Widgets.Text(root, "Holds", new Rect(8, 30, LevelWidth, 26), 17, Palette.DarkText, HorizontalAlign.Left);
            when.ShrinkToFit = holds.ShrinkToFit = true;
            // The amounts beside their pictures: in words they would not fit beside the button.
            amounts = root.Add(new Node("Amounts", 8 + LevelWidth, 30, width - LevelWidth - 130, 26));
            Widgets.Image(amounts, "OxygenIcon", new Rect(0, 2, 22, 22), "oxygen");
            oxygen = Widgets.Text(amounts, "Oxygen", new Rect(24, 0, 76, 26), 17, Palette.DarkText, HorizontalAlign.Left);
            Widgets.Image(amounts, "CrystalIcon", new Rect(102, 2, 22, 22), "crystal");
            crystals = Widgets.Text(amounts, "Crystals", new Rect(126, 0, amounts.Size.X - 126, 26), 17, Palette.DarkText, HorizontalAlign.Left);
            restore = Widgets.Button(root, "RestoreButton", new Rect(width - 114, 9, 110, 44), Palette.TabButtonStore, TextKey.Restore, 20, () =>
            {
                if (shown is not null) page.Ask(shown);
            });
        }

        /// <summary>
        /// Fills the row, or hides it for null. Each SnapshotReason needs an entry in Reasons,
        /// since looking up a missing key throws.
        /// </summary>
        public void Show(Snapshot? snapshot, int number)
        {
            shown = snapshot;
            root.Shown = snapshot is not null;
            if (snapshot is null) return;
            // A null summary marks a snapshot that cannot be read: the row still shows when and
            // why it was made, but has no amounts and its button is disabled.
            var summary = page.savedGames.Summary(snapshot);
            when.Text = $"{number}. {When(snapshot)}  {GameTexts.Get(Reasons[snapshot.Reason])}";
            holds.Text = summary is null ? GameTexts.Get(TextKey.SavedGameCannotBeRead) : GameTexts.Format(TextKey.SavedGameLevel, summary.LevelText);
            // Without a summary the message takes the room of the hidden amounts, up to the
            // button. The width is set both ways because a reused row may have held the other kind
            // before.
            holds.Size = new Vector2(summary is null ? root.Size.X - 130 : LevelWidth, holds.Size.Y);
            amounts.Shown = summary is not null;
            oxygen.Text = summary?.OxygenText ?? "";
            crystals.Text = summary?.CrystalsText ?? "";
            restore.Interactable = summary is not null;
        }
    }
}
