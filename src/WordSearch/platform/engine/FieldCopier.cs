using System.Reflection;

namespace quendal.wordsearch.platform;

/// <summary>Copies the fields of a component onto its copy when a tree is instantiated. Every instance field
/// of the component's own classes (public or private, up to but not including <see cref="Component"/>) is
/// copied unless it carries <see cref="NotCopiedAttribute"/>, which keeps the copy's freshly constructed
/// value instead:
/// <list type="bullet">
/// <item>numbers, strings, enums, colours and other structs: by value (a struct holding references is copied
/// as it is);</item>
/// <item>a GameObject or Component inside the copied tree: the copy's counterpart; outside it: the same
/// object;</item>
/// <item>arrays and List&lt;T&gt;: a new array or list, its elements copied by these same rules;</item>
/// <item>delegates bound to an object inside the tree: re-bound to the counterpart;</item>
/// <item>engine values that know how to copy themselves (button events): their own copy;</item>
/// <item>any other reference (a settings record, a clip, a dictionary): shared, not copied.</item>
/// </list></summary>
internal sealed class FieldCopier
{
    readonly FieldInfo[] fields;
    readonly bool[] byValue;

    public FieldCopier(Type type)
    {
        var list = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsDefined(typeof(NotCopiedAttribute), inherit: false)) list.Add(f);
        fields = list.ToArray();
        byValue = Array.ConvertAll(fields, f => f.FieldType.IsValueType || f.FieldType == typeof(string));
    }

    public void Copy(Component original, Component copy, CloneMap map)
    {
        for (int i = 0; i < fields.Length; i++)
        {
            var value = fields[i].GetValue(original);
            fields[i].SetValue(copy, byValue[i] ? value : map.CopyValue(value));
        }
    }
}
