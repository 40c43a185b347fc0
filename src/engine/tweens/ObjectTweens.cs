namespace Bixie.Engine;

/// <summary>
/// Tweens of an object's place. The "…To" forms own their value; the "…By" forms add to whatever else moves it.
/// </summary>
public static class ObjectTweens
{
    extension(SceneObject target)
    {
        public Motion MoveTo(Vector3 position, float seconds) =>
            Motion.Between(target, () => target.Position, value => target.Position = value, position, seconds, Vector3.Lerp);

        public Motion MoveLocalTo(Vector3 position, float seconds) =>
            Motion.Between(
                target, () => target.LocalPosition, value => target.LocalPosition = value, position, seconds, Vector3.Lerp);

        public Motion MoveXTo(float x, float seconds) =>
            target.Slide(() => target.Position.X, value => target.Position = target.Position.WithX(value), x, seconds);

        public Motion MoveYTo(float y, float seconds) =>
            target.Slide(() => target.Position.Y, value => target.Position = target.Position.WithY(value), y, seconds);

        public Motion MoveLocalXTo(float x, float seconds) =>
            target.Slide(
                () => target.LocalPosition.X, value => target.LocalPosition = target.LocalPosition.WithX(value), x, seconds);

        public Motion MoveLocalYTo(float y, float seconds) =>
            target.Slide(
                () => target.LocalPosition.Y, value => target.LocalPosition = target.LocalPosition.WithY(value), y, seconds);

        public Motion MoveBy(Vector3 offset, float seconds) =>
            Motion.Adding(target, seconds, progress => offset * progress, step => target.Position += step);

        public Motion MoveLocalBy(Vector3 offset, float seconds) =>
            Motion.Adding(target, seconds, progress => offset * progress, step => target.LocalPosition += step);

        public Motion ScaleTo(Vector3 scale, float seconds) =>
            Motion.Between(target, () => target.LocalScale, value => target.LocalScale = value, scale, seconds, Vector3.Lerp);

        public Motion ScaleTo(float scale, float seconds) => target.ScaleTo(new Vector3(scale), seconds);

        /// <summary>Turns the shortest way to a world rotation, given in degrees about each axis.</summary>
        public Motion RotateTo(Vector3 degrees, float seconds) =>
            Motion.Between(
                target, () => target.Rotation.ToEuler(), value => target.Rotation = Maths.Euler(value), degrees, seconds, Turned);

        public Motion RotateLocalTo(Vector3 degrees, float seconds) => Motion.Between(
            target, () =>
                target.LocalRotation.ToEuler(), value => target.LocalRotation = Maths.Euler(value), degrees, seconds, Turned);

        /// <summary>Turns by any amount, whole turns too.</summary>
        public Motion RotateBy(Vector3 degrees, float seconds) =>
            Motion.Adding(target, seconds, progress => degrees * progress, target.Turn);

        /// <summary>The same about z, in the plane of the screen.</summary>
        public Motion RotateTo(float degrees, float seconds) => target.RotateTo(Vector3.UnitZ * degrees, seconds);

        public Motion RotateLocalTo(float degrees, float seconds) => target.RotateLocalTo(Vector3.UnitZ * degrees, seconds);

        public Motion RotateBy(float degrees, float seconds) => target.RotateBy(Vector3.UnitZ * degrees, seconds);

        /// <summary>Hops to a world position, each hop <paramref name="height"/> above the straight way there.</summary>
        public Motion JumpTo(Vector3 position, float height, float seconds, int jumps = 1) => Motion.Between(
            target, () => target.Position, value => target.Position = value, position, seconds, Hopping(height, jumps)).Linear();

        public Motion JumpLocalTo(Vector3 position, float height, float seconds, int jumps = 1) => Motion.Between(
            target, () =>
                target.LocalPosition, value => target.LocalPosition = value, position, seconds, Hopping(height, jumps)).Linear();

        /// <summary>Travels from where it is through world points, at an even speed apart from the easing.</summary>
        public Motion FollowPath(IEnumerable<Vector3> points, float seconds, PathShape shape = PathShape.Straight) =>
            target.Travel(() => target.Position, value => target.Position = value, [.. points], seconds, shape);

        /// <summary>Rattles the local position and ends where it began.</summary>
        public Motion ShakePosition(float seconds, Shake shake) =>
            Motion.Adding(target, seconds, shake.Plan(seconds), step => target.LocalPosition += step).Linear();

        public Motion ShakeRotation(float seconds, Shake shake) =>
            Motion.Adding(target, seconds, shake.Plan(seconds), target.Turn).Linear();

        /// <summary>Kills the tweens of this object's place, and any other that has it as its target or id.</summary>
        public void KillTweens(bool complete = false) => Tween.Kill(target, complete);

        private Motion Slide(Func<float> get, Action<float> set, float end, float seconds) =>
            Motion.Between(target, get, set, end, seconds, float.Lerp);

        private Motion Travel(Func<Vector3> get, Action<Vector3> set, Vector3[] points, float seconds, PathShape shape) =>
            new(target, seconds, () =>
            {
                var route = new Route([get(), .. points], shape);
                return progress => set(route.At(progress));
            });

        private void Turn(Vector3 degrees) => target.LocalRotation = Maths.Euler(target.LocalRotation.ToEuler() + degrees);
    }

    private static Vector3 Turned(Vector3 from, Vector3 to, float t) =>
        from + new Vector3(Maths.Turn(from.X, to.X), Maths.Turn(from.Y, to.Y), Maths.Turn(from.Z, to.Z)) * t;

    private static Func<Vector3, Vector3, float, Vector3> Hopping(float height, int jumps) => (from, to, t) =>
    {
        var hop = t * jumps % 1;
        return Vector3.Lerp(from, to, t) + Vector3.UnitY * (4 * height * hop * (1 - hop));
    };
}
