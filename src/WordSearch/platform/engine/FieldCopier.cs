using System.Linq.Expressions;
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
/// </list>
/// The copy of one type is compiled once, since a board copies its cell template hundreds of times a level.</summary>
internal sealed class FieldCopier
{
    static readonly MethodInfo copyValue = typeof(CloneMap).GetMethod(nameof(CloneMap.CopyValue))!;

    readonly Action<Component, Component, CloneMap> copy;

    public FieldCopier(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsDefined(typeof(NotCopiedAttribute), inherit: false)) fields.Add(f);
        copy = Compile(type, fields);
    }

    public void Copy(Component original, Component copy, CloneMap map) => this.copy(original, copy, map);

    /// <summary>(original, copy, map) => { copy.f = original.f; copy.g = (G)map.CopyValue(original.g); … }, with
    /// readonly fields (which an expression cannot assign) set through reflection.</summary>
    static Action<Component, Component, CloneMap> Compile(Type type, List<FieldInfo> fields)
    {
        var original = Expression.Parameter(typeof(Component), "original");
        var copy = Expression.Parameter(typeof(Component), "copy");
        var map = Expression.Parameter(typeof(CloneMap), "map");
        var from = Expression.Variable(type, "from");
        var to = Expression.Variable(type, "to");
        var body = new List<Expression>
        {
            Expression.Assign(from, Expression.Convert(original, type)),
            Expression.Assign(to, Expression.Convert(copy, type)),
        };
        foreach (var f in fields)
        {
            Expression value = Expression.Field(from, f);
            if (!(f.FieldType.IsValueType || f.FieldType == typeof(string)))
                value = Expression.Convert(Expression.Call(map, copyValue, Expression.Convert(value, typeof(object))), f.FieldType);
            body.Add(f.IsInitOnly
                ? Expression.Call(Expression.Constant(f), typeof(FieldInfo).GetMethod(nameof(FieldInfo.SetValue), [typeof(object), typeof(object)])!,
                    Expression.Convert(to, typeof(object)), Expression.Convert(value, typeof(object)))
                : Expression.Assign(Expression.Field(to, f), value));
        }
        return Expression.Lambda<Action<Component, Component, CloneMap>>(Expression.Block([from, to], body), original, copy, map).Compile();
    }
}
