using System.Linq.Expressions;
using System.Reflection;
using Warline.Platform;

namespace Warline.Flight;

/// <summary>
/// Puts an effect component of one kind back as its constructor left it, for the next cast of a kept
/// object: every field the kind declares (the scene's own component fields are reset as the object comes
/// back) takes the value of one made new, and its lists are emptied. A kind whose constructor fills any
/// other field gets no reset: each of its casts takes a new component.
/// </summary>
internal static class EffectReset
{
    /// <summary>The reset of the kind that <paramref name="make"/> makes, or null when it cannot have one.</summary>
    public static Action<Component>? For(Func<Component> make)
    {
        var pristine = make();
        var kind = pristine.GetType();
        var target = Expression.Parameter(typeof(Component), "c");
        var typed = Expression.Variable(kind, "e");
        var steps = new List<Expression> { Expression.Assign(typed, Expression.Convert(target, kind)) };
        for (var type = kind; type != typeof(Component); type = type.BaseType!)
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var value = f.GetValue(pristine);
                var field = Expression.Field(typed, f);
                if (value is System.Collections.IList list && list.GetType().IsGenericType && list.GetType().GetGenericTypeDefinition() == typeof(List<>))
                {
                    // The kind's own list, made once with it: emptied, never shared with another.
                    if (!f.IsInitOnly) return null;
                    steps.Add(Expression.Call(field, f.FieldType.GetMethod(nameof(List<int>.Clear))!));
                }
                else if (f.IsInitOnly)
                {
                    // A read-only value, string or nothing stays as it was made.
                    if (value != null && !f.FieldType.IsValueType && value is not string) return null;
                }
                else if (value == null || f.FieldType.IsValueType || value is string)
                    steps.Add(Expression.Assign(field, Expression.Constant(value, f.FieldType)));
                else return null;
            }
        return Expression.Lambda<Action<Component>>(Expression.Block(new[] { typed }, steps), target).Compile();
    }
}
