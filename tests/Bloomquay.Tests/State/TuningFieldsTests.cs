using System.Reflection;
using Bloomquay.State;

namespace Bloomquay.Tests.State;

/// <summary>
/// The tuning sheet's field list is written at build time; parameters reach the sheet only through
/// it, so it must hold every writable public static field, each bound to the field of its name.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class TuningFieldsTests
{
    private static readonly FieldInfo[] Writable = typeof(Constants).GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
        .Where(field => !field.IsInitOnly && !field.IsLiteral)
        .ToArray();

    [Fact]
    public void The_list_holds_every_writable_public_static_field_of_the_sheet_with_its_type()
    {
        Assert.Equal(Writable.Select(field => (field.Name, field.FieldType)).Order(),
            Constants.TuningFields.Select(field => (field.Name, field.Type)).Order());
    }

    [Fact]
    public void Each_entry_reads_and_writes_the_field_of_its_name()
    {
        try
        {
            foreach (var entry in Constants.TuningFields)
            {
                var field = Writable.Single(field => field.Name == entry.Name);
                Assert.Equal(field.GetValue(null), entry.Get());
                var other = Writable.Select(candidate => candidate.GetValue(null))
                    .FirstOrDefault(value => value is not null && value.GetType() == entry.Type && !value.Equals(entry.Get()));
                if (other is null) continue;
                entry.Set(other);
                Assert.Equal(other, field.GetValue(null));
            }
        }
        finally
        {
            Constants.ResetToDefaults();
        }
    }
}
