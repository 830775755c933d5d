using System.Reflection;
using System.Reflection.Emit;
using Bloomquay.Persistence.Format;

namespace Bloomquay.Persistence;

/// <summary>
/// Builds one method that writes every member of a record in order: each getter is called directly and
/// each value written without a call through its member table, so the record costs little more
/// than its stores. The objects the steps need (getter targets, the values' stored forms) are
/// held by the method's first argument.
/// </summary>
internal sealed class RecordWriting<TRecord>
{
    private static readonly MethodInfo OutputGetter = typeof(SaveWriter).GetProperty(nameof(SaveWriter.Output))!.GetMethod!;
    private static readonly MethodInfo WriteString = typeof(NrbfWriter).GetMethod(nameof(NrbfWriter.String))!;

    private readonly DynamicMethod method = new("Write" + typeof(TRecord).Name, null,
        [typeof(object[]), typeof(SaveWriter), typeof(TRecord)], typeof(SaveWriter).Module, skipVisibility: true);
    private readonly ILGenerator il;
    private readonly List<object> held = [];
    private readonly Dictionary<object, LocalBuilder> locals = new(ReferenceEqualityComparer.Instance);

    public RecordWriting() => il = method.GetILGenerator();

    /// <summary>A value written in place by <see cref="PrimitiveValue{TValue}.Put"/>.</summary>
    public void Primitive<TValue>(Func<TRecord, TValue> get)
    {
        Output();
        Get(get);
        il.Emit(OpCodes.Call, typeof(PrimitiveValue<TValue>).GetMethod(nameof(PrimitiveValue<TValue>.Put))!);
    }

    /// <summary>A string member: a string record or a reference to one.</summary>
    public void Text(Func<TRecord, string> get)
    {
        Output();
        Get(get);
        il.Emit(OpCodes.Callvirt, WriteString);
    }

    /// <summary>Any other value, written by its stored form; the form's type is sealed, so the call is direct.</summary>
    public void Value<TValue>(StoredValue<TValue> value, Func<TRecord, TValue> get)
    {
        Held(value);
        il.Emit(OpCodes.Ldarg_1);
        Get(get);
        il.Emit(OpCodes.Callvirt, value.GetType().GetMethod(nameof(StoredValue<TValue>.Write))!);
    }

    public Action<SaveWriter, TRecord> Finish()
    {
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<SaveWriter, TRecord>>(held.ToArray());
    }

    private void Output()
    {
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Call, OutputGetter);
    }

    // The getter's own method, so the written method can inline it.
    private void Get<TValue>(Func<TRecord, TValue> get)
    {
        if (get.Target is { } target) Held(target);
        il.Emit(OpCodes.Ldarg_2);
        il.Emit(get.Target is null ? OpCodes.Call : OpCodes.Callvirt, get.Method);
    }

    // Each held object is taken from the array once and kept in a local; the steps run straight
    // through, so the first use comes before every other.
    private void Held(object value)
    {
        if (locals.TryGetValue(value, out var local))
        {
            il.Emit(OpCodes.Ldloc, local);
            return;
        }
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldc_I4, held.Count);
        il.Emit(OpCodes.Ldelem_Ref);
        il.Emit(OpCodes.Castclass, value.GetType());
        il.Emit(OpCodes.Dup);
        local = il.DeclareLocal(value.GetType());
        il.Emit(OpCodes.Stloc, local);
        locals.Add(value, local);
        held.Add(value);
    }
}
