namespace Bloomquay.Persistence;

/// <summary>Something written as an object of its own, after the object that refers to it.</summary>
internal abstract class StoredObject
{
    public abstract void Write(SaveWriter writer, int id, object value);
}
