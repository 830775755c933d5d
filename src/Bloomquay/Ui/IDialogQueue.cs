namespace Bloomquay.Ui;

/// <summary>The dialog manager's queue as the screens open and look up dialogs: the calls every dialog goes through.</summary>
public interface IDialogQueue
{
    Dialog? AddDialog(DialogTypes type, bool first = false, bool overlay = false, bool immediately = false,
        float delay = 0f, bool animated = true);

    /// <summary>The panel of the type; every type has one once the game is built.</summary>
    Dialog? GetDialog(DialogTypes type);

    bool AnyActiveDialog();

    /// <summary>The type of the front dialog; <see cref="DialogTypes.None"/> when the queue is empty.</summary>
    DialogTypes GetActiveDialog();

    bool IsDialogActive(DialogTypes type);

    bool IsDialogInQueue(Dialog? dialog);
}
