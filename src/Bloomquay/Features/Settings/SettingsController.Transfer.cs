using Bloomquay.Persistence;
using Bloomquay.Platform;
using Bloomquay.State;

namespace Bloomquay.Features.Settings;

/// <summary>Save codes from the settings page: to the clipboard and a file, and back from either.</summary>
public sealed partial class SettingsController
{
    public void ExportClick()
    {
        saving.Save();
        try
        {
            var (code, file) = codes.Transfer.Export(GameDataHolder.GameDataRef());
            clipboard.SetText(code);
            TransferText.Text = SettingsTexts.Exported + System.IO.Path.GetFileName(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error("save code not exported: " + e.Message);
            TransferText.Text = SettingsTexts.NotWritten;
        }
    }

    /// <summary>
    /// The clipboard's code, else the newest file under exports: checked, then set beside the game
    /// being played; only a confirmation replaces the game.
    /// </summary>
    public void ImportClick()
    {
        var code = clipboard.GetText().Trim();
        if (!code.StartsWith(SaveCode.Prefix, StringComparison.Ordinal)) code = NewestExport(codes.Transfer.ExportsPath);
        if (code.Length == 0)
        {
            TransferText.Text = SettingsTexts.NoCode;
            return;
        }
        GameData offered;
        try
        {
            offered = SaveCode.Decode(code);
        }
        catch (SaveCodeException e)
        {
            Refused(e);
            return;
        }
        // The game being played as it is now, not as it was at the last autosave.
        saving.Save();
        ImportQuestion.Ask(GameDataHolder.GameDataRef(), offered, () => Import(code));
    }

    private void Import(string code)
    {
        try
        {
            codes.Import(code);
            Close();
        }
        catch (SaveCodeException e)
        {
            Refused(e);
        }
        catch (IOException e)
        {
            GameLog.Error("save code not imported: " + e.Message);
            TransferText.Text = SettingsTexts.NotWritten;
        }
    }

    private void Refused(SaveCodeException e)
    {
        GameLog.Error("save code refused: " + e.Fault);
        TransferText.Text = e.Message;
    }

    private static string NewestExport(string folder)
    {
        try
        {
            if (!Directory.Exists(folder)) return "";
            var newest = new DirectoryInfo(folder).GetFiles("*.txt").OrderByDescending(file => file.LastWriteTimeUtc).FirstOrDefault();
            // A code is text of a known length at most; a pipe or a huge file under the name is not read.
            return newest is null ? "" : RegularFile.ReadText(newest.FullName, SaveCode.MaxCodeLength);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error("exports not read: " + e.Message);
            return "";
        }
    }
}
