/*
 * Turns the property name of a channel into a dial, which pairs a getter with a setter. Find tries
 * the object's transform, then a few fixed names, then its components' members. Numbers, vectors
 * and colors travel as a Vector4 in a NumberDial, other types as an object in a SwitchDial. Puppet
 * keeps the dial for each object and property, which matters as Tilt and Squash hold state in
 * their closures.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Bixie.Engine;

/// <summary>Finds the property that a channel names.</summary>
internal static class Dials
{
    private const string Names =
        "at, x, y, z, rotation, rotationX, rotationY, scale, scaleX, scaleY, squash, active, alpha, color";

    /// <summary>
    /// A fixed name wins over a member of the same name. One whose condition fails, such as alpha
    /// without an IFadeable, still falls through to the members.
    /// </summary>
    public static Dial Find(SceneObject target, Channel channel) =>
        OfPlace(target, channel.Property) ?? OfLook(target, channel.Property) ?? OfMember(target, channel.Property)
        ?? throw channel.Source.Mistake(
            $"{target.Path} has no '{channel.Property}' to animate; there are {Names} and its components' members");

    /// <summary>
    /// "at" and "scale" write only x and y and take z afresh from the object, so a channel for z
    /// can run beside them.
    /// </summary>
    private static NumberDial? OfPlace(SceneObject target, string property) => property switch
    {
        "at" => new(target, ValueKind.Vector, () => new(target.LocalPosition.XY, 0, 0),
            at => target.LocalPosition = new(at.X, at.Y, target.LocalPosition.Z)),
        "scale" => new(target, ValueKind.Factors, () => new(target.LocalScale.XY, 0, 0),
            scale => target.LocalScale = new(scale.X, scale.Y, target.LocalScale.Z)),
        "x" => Position(target, 0),
        "y" => Position(target, 1),
        "z" => Position(target, 2),
        "scaleX" => Scale(target, 0),
        "scaleY" => Scale(target, 1),
        "rotationX" => Tilt(target),
        "rotationY" => Rotation(target, 1),
        "rotation" => Rotation(target, 2),
        "squash" => Squash(target),
        _ => null,
    };

    private static Dial? OfLook(SceneObject target, string property) => property switch
    {
        "active" => new SwitchDial(target, typeof(bool), () => target.Active, active => target.Active = (bool)active!),
        "alpha" when target.Get<IFadeable>() is { } faded =>
            NumberDial.Of(target, ValueKind.Factor, () => faded.Alpha, alpha => faded.Alpha = Maths.Clamp01(alpha)),
        "color" when target.Get<ITinted>() is { } tinted =>
            new NumberDial(target, ValueKind.Color,
                () => ValueKinds.Pack(tinted.Color), color => tinted.Color = ValueKinds.ToColor(color)),
        "size" when target.Get<Widget>() is { } widget =>
            new NumberDial(target, ValueKind.Vector, () => new(widget.Size, 0, 0), size => widget.Size = size.AsVector2()),
        _ => null,
    };

    private static NumberDial Position(SceneObject target, int axis) => NumberDial.Of(target, ValueKind.Number,
        () => target.LocalPosition[axis], value => target.LocalPosition = target.LocalPosition.WithElement(axis, value));

    private static NumberDial Scale(SceneObject target, int axis) => NumberDial.Of(target, ValueKind.Factor,
        () => target.LocalScale[axis], value => target.LocalScale = target.LocalScale.WithElement(axis, value));

    private static NumberDial Rotation(SceneObject target, int axis) => NumberDial.Of(target, ValueKind.Number,
        () => target.LocalRotation.ToEuler()[axis],
        value => target.LocalRotation = Maths.Euler(target.LocalRotation.ToEuler().WithElement(axis, value)));

    // Past a quarter turn about x the angles cannot be read back from the rotation, so they are kept here.
    private static NumberDial Tilt(SceneObject target)
    {
        // Both closures share these angles. The getter answers from them, not from the object, and
        // each write rebuilds the whole rotation, with y and z as they were when the dial was
        // made.
        var angles = target.LocalRotation.ToEuler();
        return NumberDial.Of(target, ValueKind.Number,
            () => angles.X, value => target.LocalRotation = Maths.Euler(angles = angles.WithX(value)));
    }

    private static NumberDial Squash(SceneObject target)
    {
        // The object has no squash to read back, so the factor is kept here, 1 being undeformed.
        // Each write must use this same ScaleLayer, a struct: a fresh copy would forget the base
        // scale, and the factors would pile up. A squash of 2 halves the width and doubles the
        // height.
        var (layer, squash) = (new ScaleLayer(), 1f);
        return NumberDial.Of(target, ValueKind.Factor, () => squash, value => layer.Apply(target, 1, squash = value));
    }

    /// <summary>
    /// Takes "Type.member", where the type may be a base class, or a bare member. Without a dot the
    /// index is -1, so every component qualifies and the slice starts at 0. The first component
    /// with such a member wins.
    /// </summary>
    private static Dial? OfMember(SceneObject target, string property)
    {
        var dot = property.IndexOf('.');
        return target.Components
            .Where(component => dot < 0 || component.GetType().SelfAndBases().Any(type => type.Name == property[..dot]))
            .Select(part => Member.Find(part.GetType(), property[(dot + 1)..]) is { } member ? OfMember(part, member) : null)
            .FirstOrDefault(dial => dial is not null);
    }

    /// <summary>
    /// Each attempt gives null unless the member has exactly that type, so bool or float? ends up
    /// in the SwitchDial. An int is rounded: 2.6 is set as 3.
    /// </summary>
    private static Dial OfMember(Component component, Member member) =>
        Numbers<float>(component, member, ValueKind.Number, value => new(value), value => value.X)
        ?? Numbers<int>(component, member, ValueKind.Number, value => new(value), value => (int)MathF.Round(value.X))
        ?? Numbers<Vector2>(component, member, ValueKind.Vector, value => new(value, 0, 0), value => value.AsVector2())
        ?? Numbers<Vector3>(component, member, ValueKind.Vector, value => new(value, 0), value => value.AsVector3())
        ?? Numbers<Color>(component, member, ValueKind.Color, ValueKinds.Pack, ValueKinds.ToColor)
        ?? (Dial)new SwitchDial(component.Owner, member.Type, () => member.Get(component), value => member.Set(component, value));

    // Typed delegates, as reflection would box the value in every frame.
    private static NumberDial? Numbers<T>(
        Component component, Member member, ValueKind kind, Func<T, Vector4> pack, Func<Vector4, T> unpack)
    {
        if (member.Type != typeof(T))
            return null;
        // A property's accessors bind straight to the component; a field has none, so its access
        // is compiled.
        var (get, set) = member.Info is PropertyInfo property
            ? (property.GetMethod!.CreateDelegate<Func<T>>(component), property.SetMethod!.CreateDelegate<Action<T>>(component))
            : FieldAccess<T>.Of(component, (FieldInfo)member.Info);
        return new(component.Owner, kind, () => pack(get()), value => set(unpack(value)));
    }

    /// <summary>
    /// Compiled once for each field, not for each component that has it: a compiled method is machine code that every scene
    /// would make again.
    /// </summary>
    private static class FieldAccess<T>
    {
        /// <summary>
        /// There is one table for each T. Threads that meet a new field together may both compile
        /// it, but share the stored result.
        /// </summary>
        private static readonly ConcurrentDictionary<FieldInfo, (Func<Component, T>, Action<Component, T>)> Compiled = new();

        public static (Func<T>, Action<T>) Of(Component component, FieldInfo field)
        {
            var (get, set) = Compiled.GetOrAdd(field, Compile);
            return (() => get(component), value => set(component, value));
        }

        private static (Func<Component, T>, Action<Component, T>) Compile(FieldInfo field)
        {
            // The delegates take a plain Component, so that fields of different classes fit one
            // table, and cast it inside.
            var (owner, value) = (Expression.Parameter(typeof(Component)), Expression.Parameter(typeof(T)));
            var access = Expression.Field(Expression.Convert(owner, field.DeclaringType!), field);
            return (Expression.Lambda<Func<Component, T>>(access, owner).Compile(),
                Expression.Lambda<Action<Component, T>>(Expression.Assign(access, value), owner, value).Compile());
        }
    }
}
