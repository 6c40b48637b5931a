/*
 * Reads the final segment of a saved-game path straight into the type the caller asked for,
 * through delegates compiled from expression trees. DataQuery.TryGetValue walks to the object that
 * owns the segment, then asks For for a reader matching that object's runtime type. The first
 * request builds one from the StepPlan that the boxed Step also uses, so both routes pick the same
 * member, key or index. A null reader sends the query on to Step.
 */
using System.Globalization;
using System.Linq.Expressions;

namespace ThiefTown.Game.Characters.Guide;

public partial class DataQuery
{
    /// <summary>
    /// The owner must be of the type the reader was built for, because the body casts it. False
    /// means the key or index is absent, and value is then the default.
    /// </summary>
    private delegate bool LeafReader<T>(object owner, out T value);

    /// <summary>
    /// Typed readers of a path's last segment where it holds a value type: a field, a property, a list item or a
    /// dictionary value read as <typeparamref name="T"/> with the same conversions as a boxed read, but without the
    /// box (the guide's conditions query every frame). Null where no typed read applies; the boxed step serves then.
    /// </summary>
    private static class LeafReaders<T>
    {
        /// <summary>
        /// Each T has its own table. Entries depend only on type and segment, never on saved data,
        /// so they stay valid when the game data is reset. Null is stored too, so a failed build is
        /// not repeated.
        /// </summary>
        private static readonly Dictionary<(Type, string), LeafReader<T>?> _readers = new();

        public static LeafReader<T>? For(Type ownerType, string segment)
        {
            if (!_readers.TryGetValue((ownerType, segment), out var reader))
                _readers[(ownerType, segment)] = reader = Build(ownerType, segment);
            return reader;
        }

        private static LeafReader<T>? Build(Type ownerType, string segment)
        {
            var plan = PlanFor(ownerType, segment);
            var owner = Expression.Parameter(typeof(object), "owner");
            var value = Expression.Parameter(typeof(T).MakeByRefType(), "value");
            var typed = Expression.Convert(owner, ownerType);
            // Static members take no instance. Reference-type members yield null here, which
            // leaves them to the boxed step that also puts them in _dicCache.
            Expression? body = plan.kind switch
            {
                StepKind.Field when plan.field!.FieldType.IsValueType =>
                    Found(value, Expression.Field(plan.field.IsStatic ? null : typed, plan.field)),
                StepKind.Property when plan.property!.PropertyType.IsValueType =>
                    Found(value, Expression.Property(plan.property.GetMethod!.IsStatic ? null : typed, plan.property)),
                StepKind.Dictionary when plan.key is not null && plan.declared is { IsValueType: true } => DictionaryRead(ownerType, plan, typed, value),
                StepKind.List => ListRead(ownerType, segment, typed, value),
                _ => null,
            };
            return body is null ? null : Expression.Lambda<LeafReader<T>>(body, owner, value).Compile();
        }

        /// <summary>value = the read converted; true. Null where a boxed read would not convert either.</summary>
        private static Expression? Found(ParameterExpression value, Expression read) =>
            Converted(read) is { } converted ? Expression.Block(Expression.Assign(value, converted), Expression.Constant(true)) : null;

        /// <summary>The conversions of a boxed read: the same type, an enum as its underlying type, a flag as 0 or 1.</summary>
        private static Expression? Converted(Expression read)
        {
            // An int-based enum read as int gives its number, and true gives 1. An int? field read
            // as int gets null here and goes through the boxed step, where boxing drops the
            // nullable wrapper.
            Type from = read.Type, to = typeof(T);
            if (from == to) return read;
            if (from.IsEnum && to.IsPrimitive && Enum.GetUnderlyingType(from) == to) return Expression.Convert(read, to);
            if (from == typeof(bool) && to == typeof(int)) return Expression.Condition(read, Expression.Constant(1), Expression.Constant(0));
            return null;
        }

        private static Expression? DictionaryRead(Type ownerType, StepPlan plan, Expression typed, ParameterExpression value)
        {
            var tryGet = ownerType.GetMethod("TryGetValue", new[] { plan.key!.GetType(), plan.declared!.MakeByRefType() });
            if (tryGet is null) return null;
            // TryGetValue needs a variable of the dictionary's own value type, which may differ
            // from T, so conversion follows the lookup.
            var item = Expression.Variable(plan.declared, "item");
            if (Converted(item) is not { } converted) return null;
            return Expression.Block(new[] { item },
                Expression.Condition(
                    Expression.Call(typed, tryGet, Expression.Constant(plan.key, tryGet.GetParameters()[0].ParameterType), item),
                    Expression.Block(Expression.Assign(value, converted), Expression.Constant(true)),
                    Expression.Block(Expression.Assign(value, Expression.Default(typeof(T))), Expression.Constant(false))));
        }

        private static Expression? ListRead(Type ownerType, string segment, Expression typed, ParameterExpression value)
        {
            var list = ownerType.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IList<>));
            if (list is null || !list.GetGenericArguments()[0].IsValueType) return null;
            // Signs and spaces are rejected, as in Step, so "-1" gets no reader.
            if (!int.TryParse(segment, NumberStyles.None, CultureInfo.InvariantCulture, out int index)) return null;
            var asList = Expression.Convert(typed, list);
            // Count is declared on ICollection, and a property lookup on the IList interface would
            // not find it.
            var count = Expression.Property(Expression.Convert(typed, typeof(ICollection<>).MakeGenericType(list.GetGenericArguments()[0])), "Count");
            var item = Expression.Property(asList, list.GetProperty("Item")!, Expression.Constant(index));
            if (Converted(item) is not { } converted) return null;
            // The index is fixed in the delegate but the count is read on each call, since the
            // list can change. With three items, index 3 fails 3 < 3 and answers false without
            // touching the list item.
            return Expression.Condition(
                Expression.LessThan(Expression.Constant(index), count),
                Expression.Block(Expression.Assign(value, converted), Expression.Constant(true)),
                Expression.Block(Expression.Assign(value, Expression.Default(typeof(T))), Expression.Constant(false)));
        }
    }
}
