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

    /// <summary>The clipboard's code, else the newest file under exports; the game reloads with it.</summary>
    public void ImportClick()
    {
        var code = clipboard.GetText().Trim();
        if (!code.StartsWith(SaveCode.Prefix, StringComparison.Ordinal)) code = NewestExport(codes.Transfer.ExportsPath);
        if (code.Length == 0)
        {
            TransferText.Text = SettingsTexts.NoCode;
            return;
        }
        try
        {
            codes.Import(code);
            Close();
        }
        catch (SaveCodeException e)
        {
            GameLog.Error("save code refused: " + e.Fault);
            TransferText.Text = e.Message;
        }
        catch (IOException e)
        {
            GameLog.Error("save code not imported: " + e.Message);
            TransferText.Text = SettingsTexts.NotWritten;
        }
    }

    private static string NewestExport(string folder)
    {
        try
        {
            if (!Directory.Exists(folder)) return "";
            var newest = new DirectoryInfo(folder).GetFiles("*.txt").OrderByDescending(file => file.LastWriteTimeUtc).FirstOrDefault();
            return newest is null ? "" : File.ReadAllText(newest.FullName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error("exports not read: " + e.Message);
            return "";
        }
    }
}
