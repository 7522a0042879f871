using System.Linq.Expressions;
using System.Reflection;
using Warline.Platform;

namespace Warline.roles;

/// <summary>
/// Puts a unit component of one kind back as its constructor left it, for a kept unit a pool brings
/// back: every field the kind declares (the scene's own component fields are reset as the object comes
/// back) takes the value of one made new, and every list it holds is emptied, its capacity kept. A
/// kind whose constructor fills any other field gets no reset: it is made new each time.
/// </summary>
internal static class RoleReset
{
    /// <summary>The reset of the kind that <paramref name="make"/> makes, or null when it cannot have one.</summary>
    public static Action<RoleBase>? For(Func<RoleBase> make)
    {
        var pristine = make();
        var kind = pristine.GetType();
        var target = Expression.Parameter(typeof(RoleBase), "r");
        var typed = Expression.Variable(kind, "u");
        var steps = new List<Expression> { Expression.Assign(typed, Expression.Convert(target, kind)) };
        for (var type = kind; type != typeof(Component); type = type.BaseType!)
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var value = f.GetValue(pristine);
                var field = Expression.Field(typed, f);
                if (value is System.Collections.IList && f.FieldType.IsGenericType && f.FieldType.GetGenericTypeDefinition() == typeof(List<>))
                {
                    // Whichever of its own lists the field holds now (a search hands the unit one of its
                    // answer lists): emptied, as the new unit's list is empty.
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
        return Expression.Lambda<Action<RoleBase>>(Expression.Block(new[] { typed }, steps), target).Compile();
    }
}
