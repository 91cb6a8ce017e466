using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace quendal.wordsearch.platform.persistence;

/// <summary>Turns a record (a class or struct of the game's with public fields) into compact JSON through
/// System.Text.Json: one member per public instance field, named as the field, in declaration order (a base
/// class's fields first). Field types: int, long, float, double, bool, string, enums (written as their numbers),
/// arrays and List&lt;T&gt; of any of these, and nested records. Nulls are written as the empty value of their
/// type ("", [], a record of empty values), so that a reader sees the same as for a missing member. Any other
/// field type is refused with a <see cref="NotSupportedException"/> naming the field, rather than written
/// half-right; a NaN or an infinity is refused with an <see cref="ArgumentOutOfRangeException"/>, as JSON has
/// neither. A record whose shape is fixed can be written through its source-generated type information instead.</summary>
public static class JsonSerializer
{
    // a record that (through its fields) contains itself would otherwise be written until the depth runs out
    const int maxDepth = 64;

    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = new();

    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        MaxDepth = maxDepth,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new EmptyForNullString() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnlyBaseFirst } },
    };

    public static string ToJson(object record) => System.Text.Encoding.UTF8.GetString(ToUtf8(record));

    /// <summary>As <see cref="ToJson(object)"/>, as the UTF-8 bytes a file holds.</summary>
    public static byte[] ToUtf8(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        Type type = record.GetType();
        if (!IsRecord(type)) throw new ArgumentException($"{type} is not a record with fields", nameof(record));
        _ = FieldsOf(type);
        return Write(() => System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(record, type, options), type);
    }

    /// <summary>A record through its source-generated type information (its context sets the field order and
    /// the compact form).</summary>
    public static byte[] ToUtf8<T>(T record, JsonTypeInfo<T> typeInfo)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(typeInfo);
        return Write(() => System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(record, typeInfo), typeof(T));
    }

    static byte[] Write(Func<byte[]> serialize, Type type)
    {
        try
        {
            return serialize();
        }
        catch (JsonException e)
        {
            throw new InvalidOperationException($"records nested deeper than {maxDepth} levels at {type} (does a record contain itself?)", e);
        }
        catch (ArgumentException e) when (e.Message.Contains("infinity", StringComparison.OrdinalIgnoreCase))
        {
            throw new ArgumentOutOfRangeException($"{type} holds a NaN or an infinity, which JSON cannot hold", e);
        }
    }

    /// <summary>Public fields only (no properties), base class first, in declaration order; a null field is
    /// written as its type's empty value.</summary>
    static void FieldsOnlyBaseFirst(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || !IsRecord(info.Type)) return;
        FieldInfo[] order = DeclaredFieldsInOrder(info.Type);
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            JsonPropertyInfo property = info.Properties[i];
            if (property.AttributeProvider is not FieldInfo field)
            {
                info.Properties.RemoveAt(i);
                continue;
            }
            property.Order = Array.IndexOf(order, field);
            if (property.Get is { } get && EmptyValueOf(property.PropertyType) is { } empty)
                property.Get = owner => get(owner) ?? empty();
        }
    }

    /// <summary>What a null of this type is written as; null for types that cannot be null.</summary>
    static Func<object>? EmptyValueOf(Type type)
    {
        if (type.IsValueType || type == typeof(string)) return null; // strings: the converter below
        if (type.IsSZArray) return () => Array.CreateInstance(type.GetElementType()!, 0);
        if (type.GetConstructor(Type.EmptyTypes) != null) return () => Activator.CreateInstance(type)!;
        return null;
    }

    /// <summary>A null string, in a field or in a list, is written as "".</summary>
    sealed class EmptyForNullString : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetString();

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) => writer.WriteStringValue(value ?? "");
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
