using System.Collections;
using System.Collections.Frozen;
using System.Reflection;
using Tamsel.State.Records;

namespace Tamsel.State.Persistence;

/// <summary>
/// Mends the nulls a stored file can hold where the game always keeps a record or a collection: a
/// JSON null read into such a member would make the state that owns it fail at every start. A member
/// whose record's constructor makes a value gets that fresh value back; a null entry of a list, set
/// or dictionary is dropped. Members that are null in a fresh record too are left as they are.
/// </summary>
public static class SaveTreeRepair
{
    // Which members of each record type can hold a null to mend, worked out once: the records are
    // fixed at compile time, so this table never changes after it is built.
    private static readonly FrozenDictionary<Type, RecordShape> shapes = BuildShapes(typeof(GameStateDto));

    /// <summary>Mends <paramref name="data"/> in place; answers what was mended ("Inventory.Backpack.Items"), none for a healthy tree.</summary>
    public static IReadOnlyList<string> Repair(GameStateDto data)
    {
        var mended = new List<string>();
        Walk(data, "", mended);
        return mended;
    }

    private static void Walk(object record, string path, List<string> mended)
    {
        var shape = shapes[record.GetType()];
        foreach (var member in shape.Members)
        {
            var name = path.Length == 0 ? member.Field.Name : path + "." + member.Field.Name;
            var value = member.Field.GetValue(record);
            if (value == null)
            {
                if (!member.FreshIsNull)
                {
                    // A fresh record's own value, not one shared with another record.
                    member.Field.SetValue(record, member.Field.GetValue(Activator.CreateInstance(shape.Type)));
                    mended.Add(name + " was null");
                }
                continue;
            }
            switch (value)
            {
                case IDictionary dictionary:
                    DropNullValues(dictionary, name, mended);
                    foreach (DictionaryEntry entry in dictionary)
                    {
                        if (shapes.ContainsKey(entry.Value!.GetType()))
                            Walk(entry.Value, $"{name}[{entry.Key}]", mended);
                    }
                    break;
                case IList list:
                    DropNullItems(list, name, mended);
                    for (var i = 0; i < list.Count; i++)
                    {
                        if (shapes.ContainsKey(list[i]!.GetType()))
                            Walk(list[i]!, $"{name}[{i}]", mended);
                    }
                    break;
                case HashSet<string> set:
                    if (set.Remove(null!))
                        mended.Add(name + " held a null entry");
                    break;
                default:
                    if (shapes.ContainsKey(value.GetType()))
                        Walk(value, name, mended);
                    break;
            }
        }
    }

    private static void DropNullValues(IDictionary dictionary, string name, List<string> mended)
    {
        List<object>? keys = null;
        foreach (DictionaryEntry entry in dictionary)
        {
            if (entry.Value == null)
                (keys ??= new List<object>()).Add(entry.Key);
        }
        if (keys == null)
            return;
        foreach (var key in keys)
        {
            dictionary.Remove(key);
            mended.Add($"{name}[{key}] was null");
        }
    }

    private static void DropNullItems(IList list, string name, List<string> mended)
    {
        // Arrays of numbers (positions) hold no nulls and cannot shrink.
        if (list.IsFixedSize)
            return;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] == null)
            {
                list.RemoveAt(i);
                mended.Add($"{name}[{i}] was null");
            }
        }
    }

    private static FrozenDictionary<Type, RecordShape> BuildShapes(Type root)
    {
        var found = new Dictionary<Type, RecordShape>();
        var pending = new Stack<Type>();
        pending.Push(root);
        while (pending.Count > 0)
        {
            var type = pending.Pop();
            if (found.ContainsKey(type))
                continue;
            var fresh = Activator.CreateInstance(type)!;
            var members = new List<RecordMember>();
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (field.FieldType.IsValueType)
                    continue;
                members.Add(new RecordMember(field, field.GetValue(fresh) == null));
                foreach (var held in HeldTypes(field.FieldType))
                {
                    if (IsRecord(held))
                        pending.Push(held);
                }
            }
            found[type] = new RecordShape(type, members.ToArray());
        }
        return found.ToFrozenDictionary();
    }

    /// <summary>The type itself and, for a collection, the types of its entries.</summary>
    private static IEnumerable<Type> HeldTypes(Type type)
    {
        yield return type;
        if (type.IsGenericType)
        {
            foreach (var argument in type.GetGenericArguments())
                yield return argument;
        }
    }

    private static bool IsRecord(Type type) => type.Namespace == typeof(GameStateDto).Namespace && type.IsClass;

    private sealed record RecordMember(FieldInfo Field, bool FreshIsNull);

    private sealed record RecordShape(Type Type, IReadOnlyList<RecordMember> Members);
}
