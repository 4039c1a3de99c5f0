using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Blackline.Engine;

/// <summary>
/// What a copy does with objects of one type, worked out once per type: its kind and, for components and plain
/// objects, a compiled field copier that moves value fields directly instead of boxing them through reflection.
/// </summary>
internal sealed class CopyPlan
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, CopyPlan> Plans = new();
    private static readonly MethodInfo RemapMethod = typeof(ObjectCopier).GetMethod(nameof(ObjectCopier.Remap), BindingFlags.Instance | BindingFlags.NonPublic)!;
    private static readonly MethodInfo ListCopyMethod = typeof(CopyPlan).GetMethod(nameof(CopyList), BindingFlags.Static | BindingFlags.NonPublic)!;

    private readonly Type _type;
    private Action<object, object, ObjectCopier>? _fields;
    private Func<object, ObjectCopier, object>? _list;

    private CopyPlan(Type type)
    {
        _type = type;
        Kind = KindOf(type);
    }

    public CopyKind Kind { get; }

    public static CopyPlan For(Type type) => Plans.GetOrAdd(type, static t => new CopyPlan(t));

    /// <summary>Copies the fields a copy takes over from <paramref name="from"/> into <paramref name="to"/>, both of this type.</summary>
    public void CopyFields(object from, object to, ObjectCopier copier) => (_fields ??= CompileFields(_type))(from, to, copier);

    /// <summary>Makes the copy of a List&lt;T&gt; of this type.</summary>
    public object CopyList(object list, ObjectCopier copier) =>
        (_list ??= ListCopyMethod.MakeGenericMethod(_type.GetGenericArguments()[0]).CreateDelegate<Func<object, ObjectCopier, object>>())(list, copier);

    private static CopyKind KindOf(Type type)
    {
        if (type.IsValueType)
        {
            return CopyKind.Shared;
        }

        if (type.IsArray)
        {
            return CopyKind.Array;
        }

        if (type.IsSubclassOf(typeof(Delegate)))
        {
            return CopyKind.Delegate;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return CopyKind.List;
        }

        return type.IsDefined(typeof(SerializableAttribute), false) ? CopyKind.Plain : CopyKind.Shared;
    }

    /// <summary>Fields a copy takes over; engine bookkeeping marked [NonSerialized] stays behind.</summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type type)
    {
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(Flags))
            {
                if (!field.IsLiteral && !field.IsDefined(typeof(NonSerializedAttribute), false))
                {
                    yield return field;
                }
            }
        }
    }

    // IL rather than expression trees: readonly fields are copied too, and only stfld can write those.
    private static Action<object, object, ObjectCopier> CompileFields(Type type)
    {
        var method = new DynamicMethod($"Copy {type.FullName}", null, [typeof(object), typeof(object), typeof(ObjectCopier)], typeof(CopyPlan).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var from = il.DeclareLocal(type);
        var to = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, from);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, to);
        foreach (var field in FieldsOf(type))
        {
            var fieldType = field.FieldType;
            il.Emit(OpCodes.Ldloc, to);
            if (fieldType.IsValueType || fieldType.IsPointer || fieldType.IsFunctionPointer)
            {
                il.Emit(OpCodes.Ldloc, from);
                il.Emit(OpCodes.Ldfld, field);
            }
            else
            {
                il.Emit(OpCodes.Ldarg_2);
                il.Emit(OpCodes.Ldloc, from);
                il.Emit(OpCodes.Ldfld, field);
                il.Emit(OpCodes.Call, RemapMethod);
                if (fieldType != typeof(object))
                {
                    il.Emit(OpCodes.Castclass, fieldType);
                }
            }

            il.Emit(OpCodes.Stfld, field);
        }

        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object, ObjectCopier>>();
    }

    private static List<T> CopyList<T>(object source, ObjectCopier copier)
    {
        // The copy keeps the room its source was made with (a trace's two ends), not just what it holds.
        var list = (List<T>)source;
        var result = new List<T>(list.Capacity);
        copier.Remember(source, result);
        if (typeof(T).IsValueType)
        {
            result.AddRange(list);
            return result;
        }

        foreach (var item in list)
        {
            result.Add((T)copier.Remap(item)!);
        }

        return result;
    }
}
