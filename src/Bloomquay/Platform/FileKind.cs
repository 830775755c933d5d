namespace Bloomquay.Platform;

/// <summary>What a name in a folder is, the name itself and not what a link points to.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,
    Link,
    Pipe,
    Device,
    Socket,
}
