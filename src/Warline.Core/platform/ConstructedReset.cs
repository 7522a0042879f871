using System.Linq.Expressions;
using System.Reflection;

namespace Warline.Platform;

/// <summary>
/// Puts a component of one kind back as its constructor left it, for a kept object a pool brings back:
/// every field the kind declares (the scene's own component fields are reset as the object comes back)
/// takes the value of one made new, and its lists are emptied, their capacity kept. A kind whose
/// constructor fills any other field gets no reset: it is made new each time.
/// </summary>
internal static class ConstructedReset
{
    /// <summary>
    /// The reset of the kind that <paramref name="make"/> makes, or null when it cannot have one. With
    /// <paramref name="ownListsOnly"/>, a list field must be read-only, the kind's own list made once with it;
    /// without, whichever list the field holds now is emptied (a search hands a unit one of its answer lists).
    /// </summary>
    public static Action<T>? For<T>(Func<T> make, bool ownListsOnly) where T : Component
    {
        var pristine = make();
        var kind = pristine.GetType();
        var target = Expression.Parameter(typeof(T), "c");
        var typed = Expression.Variable(kind, "k");
        var steps = new List<Expression> { Expression.Assign(typed, Expression.Convert(target, kind)) };
        for (var type = kind; type != typeof(Component); type = type.BaseType!)
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var value = f.GetValue(pristine);
                var field = Expression.Field(typed, f);
                if (value is System.Collections.IList && f.FieldType.IsGenericType && f.FieldType.GetGenericTypeDefinition() == typeof(List<>))
                {
                    if (ownListsOnly && !f.IsInitOnly) return null;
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
        return Expression.Lambda<Action<T>>(Expression.Block(new[] { typed }, steps), target).Compile();
    }
}
