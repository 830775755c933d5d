namespace Bloomquay.Tests.Architecture;

/// <summary>For each folder of the game, the other folders it may use: read from layers.txt.</summary>
public sealed class LayerTable
{
    private const string Library = "Bloomquay";

    private LayerTable(IReadOnlyDictionary<string, IReadOnlySet<string>> rows) => Rows = rows;

    public IReadOnlyDictionary<string, IReadOnlySet<string>> Rows { get; }

    public static LayerTable Read(string path) => Parse(File.ReadLines(path));

    /// <summary>Lines of the form "Folder: Other Other"; '#' starts a comment.</summary>
    public static LayerTable Parse(IEnumerable<string> lines)
    {
        var rows = new Dictionary<string, IReadOnlySet<string>>();
        foreach (var line in lines.Select(line => line.Split('#')[0].Trim()).Where(line => line.Length > 0))
        {
            var colon = line.IndexOf(':');
            if (colon <= 0)
                throw new FormatException($"a row of the layer table has no \"folder:\": {line}");
            var folder = line[..colon].Trim();
            var mayUse = line[(colon + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
            if (!rows.TryAdd(folder, mayUse))
                throw new FormatException($"the layer table has two rows for {folder}");
        }
        var unknown = rows.Values.SelectMany(names => names).Where(name => !rows.ContainsKey(name)).Distinct().ToList();
        if (unknown.Count > 0)
            throw new FormatException($"the layer table lets a folder use {string.Join(", ", unknown)}, which has no row");
        return new LayerTable(rows);
    }

    /// <summary>"Bloomquay.Features.Floors" is in Features; a namespace outside the game is in none.</summary>
    public static string? FolderOf(string ns)
    {
        if (ns == Library)
            return "";
        if (!ns.StartsWith(Library + ".", StringComparison.Ordinal))
            return null;
        return ns[(Library.Length + 1)..].Split('.')[0];
    }

    /// <summary>Every arrow the table does not allow, as "From -> To: Origin uses Target".</summary>
    public IReadOnlyList<string> Breaches(IEnumerable<TypeArrow> arrows) =>
        arrows.Select(arrow => (arrow, from: FolderOf(arrow.OriginNamespace), to: FolderOf(arrow.TargetNamespace)))
            .Where(a => a.from is not null && a.to is not null && a.from != a.to && !Allows(a.from, a.to))
            .Select(a => $"{a.from} -> {a.to}: {a.arrow.Origin} uses {a.arrow.Target}")
            .Distinct().Order(StringComparer.Ordinal).ToList();

    private bool Allows(string from, string to) => Rows.TryGetValue(from, out var mayUse) && mayUse.Contains(to);
}
