using System.Linq.Expressions;
using Bloomquay.Persistence.Format;

namespace Bloomquay.Persistence;

/// <summary>A member of a saved record bound to the record's property or field through its getter and setter.</summary>
internal sealed class StoredField<TRecord, TValue>(string name, StoredValue<TValue> value, Func<TRecord, TValue> get, Action<TRecord, TValue> set)
    : StoredMember<TRecord>(name)
{
    public override MemberLayout Layout { get; } = value.Member(name);

    public override Expression Writing(ParameterExpression writer, ParameterExpression record)
    {
        var member = Getting(record);
        // Primitives and text, most members, are written without a call through the value's type.
        if (value is PrimitiveValue<TValue>)
            return Expression.Call(typeof(PrimitiveValue<TValue>), nameof(PrimitiveValue<TValue>.Put), null, Expression.Property(writer, nameof(SaveWriter.Output)), member);
        if (value is TextValue)
            return Expression.Call(Expression.Property(writer, nameof(SaveWriter.Output)), nameof(NrbfWriter.String), null, member);
        // The value's own type is sealed, so the call is direct.
        return Expression.Call(Expression.Constant(value), value.GetType().GetMethod(nameof(StoredValue<TValue>.Write))!, writer, member);
    }

    public override void Read(SaveReader reader, TRecord record, Found found, int owner) => set(record, value.Read(reader, found, owner, Name));

    public override void ReadAbsent(SaveReader reader, TRecord record, int owner) => set(record, value.ReadAbsent(reader, owner));

    // The getter's own method called directly, so the compiled writer can inline it.
    private Expression Getting(ParameterExpression record) => get.Target is { } target
        ? Expression.Call(Expression.Constant(target), get.Method, record)
        : Expression.Call(get.Method, record);
}
