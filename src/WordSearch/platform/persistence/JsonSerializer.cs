using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace quendal.wordsearch.platform.persistence;

/// <summary>Turns a record (a class or struct of the game's with public fields) into compact JSON: one member
/// per public instance field, named as the field, in declaration order (a base class's fields first). Field
/// types: int, long, float, double, bool, string, enums (written as their numbers), arrays and List&lt;T&gt; of
/// any of these, and nested records. Nulls are written as the empty value of their type ("", [], {}), so that a
/// reader sees the same as for a missing member. Any other field type is refused with a
/// <see cref="NotSupportedException"/> naming the field, rather than written half-right.</summary>
public static class JsonSerializer
{
    // a record that (through its fields) contains itself would otherwise recurse until the stack runs out
    const int maxDepth = 64;

    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = new();

    public static string ToJson(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        Type type = record.GetType();
        if (!IsRecord(type)) throw new ArgumentException($"{type} is not a record with fields", nameof(record));
        var writer = new JsonWriter();
        WriteRecord(writer, record, type, depth: 0);
        return writer.ToString();
    }

    static void WriteRecord(JsonWriter writer, object? record, Type type, int depth)
    {
        if (depth > maxDepth)
            throw new InvalidOperationException($"records nested deeper than {maxDepth} levels at {type} (does a record contain itself?)");
        writer.BeginObject();
        if (record != null)
        {
            foreach (FieldInfo field in FieldsOf(type))
            {
                writer.Key(field.Name);
                WriteValue(writer, field.GetValue(record), field.FieldType, depth);
            }
        }
        writer.EndObject();
    }

    static void WriteValue(JsonWriter writer, object? value, Type type, int depth)
    {
        if (type == typeof(int)) writer.Value((int)value!);
        else if (type == typeof(long)) writer.Value((long)value!);
        else if (type == typeof(float)) writer.Value((float)value!);
        else if (type == typeof(double)) writer.Value((double)value!);
        else if (type == typeof(bool)) writer.Value((bool)value!);
        else if (type == typeof(string)) writer.Value((string?)value);
        else if (type.IsEnum) writer.Value(Convert.ToInt64(value));
        else if (ElementTypeOf(type) is Type elementType)
        {
            writer.BeginArray();
            if (value != null)
                foreach (object? element in (IEnumerable)value)
                    WriteValue(writer, element, elementType, depth);
            writer.EndArray();
        }
        else WriteRecord(writer, value, type, depth + 1); // the field types were checked with the record's fields
    }

    /// <summary>The element type of a one-dimensional array or a List&lt;T&gt;; null for anything else.</summary>
    static Type? ElementTypeOf(Type type)
    {
        if (type.IsSZArray) return type.GetElementType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return type.GetGenericArguments()[0];
        return null;
    }

    /// <summary>The game's own classes and structs; the framework's types (DateTime, Dictionary, object …) are
    /// not records even where they have fields.</summary>
    static bool IsRecord(Type type) =>
        (type.IsClass || (type.IsValueType && !type.IsPrimitive && !type.IsEnum))
        && !type.IsAbstract && !type.IsArray && !typeof(Delegate).IsAssignableFrom(type)
        && !typeof(IEnumerable).IsAssignableFrom(type)
        && !(type.Namespace is string ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal)));

    static bool IsLeaf(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(double)
        || type == typeof(bool) || type == typeof(string) || type.IsEnum;

    /// <summary>The record's fields, after checking once that every type reachable through them can be written,
    /// so that an empty list or a null record of a type the writer cannot handle is refused as well.</summary>
    static FieldInfo[] FieldsOf(Type type) => fieldsByType.GetOrAdd(type, static t =>
    {
        var visiting = new HashSet<Type> { t };
        FieldInfo[] fields = DeclaredFieldsInOrder(t);
        foreach (FieldInfo field in fields) Check(field.FieldType, field, visiting);
        return fields;
    });

    static void Check(Type type, FieldInfo field, HashSet<Type> visiting)
    {
        if (IsLeaf(type)) return;
        if (ElementTypeOf(type) is Type elementType)
        {
            Check(elementType, field, visiting);
            return;
        }
        if (!IsRecord(type))
            throw new NotSupportedException($"{field.DeclaringType}.{field.Name} holds {type}, which the JSON writer does not support");
        if (!visiting.Add(type)) return; // a record that contains its own type is checked once
        foreach (FieldInfo inner in DeclaredFieldsInOrder(type)) Check(inner.FieldType, inner, visiting);
    }

    static FieldInfo[] DeclaredFieldsInOrder(Type type)
    {
        var chain = new Stack<Type>();
        for (Type? c = type; c != null && c != typeof(object) && c != typeof(ValueType); c = c.BaseType) chain.Push(c);
        // the metadata order of a type's fields is their declaration order
        return chain
            .SelectMany(c => c.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken))
            .ToArray();
    }
}
