namespace Bloomquay.State;

/// <summary>One of the three sequential quests; progress counts only once the quests before it are done.</summary>
[Serializable]
public sealed class Quest
{
    public int Idx { get; set; }

    /// <summary>The quest's display text.</summary>
    public string Name { get; set; } = "";

    public int Target { get; set; }

    public bool Completed { get; set; }

    public int current;

    /// <summary>
    /// Progress. A new value counts only after the tutorial, once the previous quest is completed,
    /// and while this quest is open; otherwise it is discarded.
    /// </summary>
    public int Current
    {
        get => current;
        set
        {
            if (!CountsProgress())
                return;
            current = value;
            Completed = value >= Target;
            if (Completed)
                GameDataHolder.ReportQuestCompleted(this);
        }
    }

    /// <summary>The first quest with this Idx, or a blank quest outside the record whose progress is lost.</summary>
    public static Quest GetQuestIdx(int idx)
    {
        foreach (var quest in GameDataHolder.GameDataRef().Quests)
        {
            if (quest.Idx == idx)
                return quest;
        }

        return new Quest();
    }

    /// <summary>True for the first quest; otherwise whether the quest before it is completed.</summary>
    public static bool PrevCompleted(int idx)
    {
        if (idx == 0)
            return true;
        var quests = GameDataHolder.GameDataRef().Quests;
        return idx > 0 && idx <= quests.Count && quests[idx - 1].Completed;
    }

    // A quest outside the live record (the blank answer of GetQuestIdx) never counts, so it
    // cannot report a completion that did not happen.
    private bool CountsProgress()
    {
        if (!GameDataHolder.HasGameData()) return false;
        var data = GameDataHolder.GameDataRef();
        return data.TutorialCompleted && !Completed && data.Quests.Contains(this) && PrevCompleted(Idx);
    }
}
