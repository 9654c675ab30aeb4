/*
 * Wraps Tween.Of and Tween.Value for common properties, giving each a getter, a setter and a
 * mixing function. Creating a tween registers it with Tweens, which advances it; the returned
 * Tween can still be eased, delayed or looped. Except for TweenSpin, the starting value is read
 * when the tween begins, after any delay.
 */
namespace Mosslight.Engine;

/// <summary>The everyday tweens. Each runs from the present value to <c>end</c>.</summary>
public static class Tweening
{
    extension(SceneObject target)
    {
        // Vector3.Lerp does not clamp, so an ease such as Overshoot can carry the scale past its
        // end.
        public Tween TweenScale(Vector3 end, float seconds) =>
            Tween.Of(target, () => target.LocalScale, value => target.LocalScale = value, end, seconds, Vector3.Lerp);

        public Tween TweenScale(float end, float seconds) => target.TweenScale(new Vector3(end), seconds);

        public Tween TweenPosition(Vector3 end, float seconds) =>
            Tween.Of(target, () => target.Position, value => target.Position = value, end, seconds, Vector3.Lerp);

        public Tween TweenLocalPosition(Vector3 end, float seconds) => Tween.Of(
            target, () => target.LocalPosition, value => target.LocalPosition = value, end, seconds, Vector3.Lerp);

        public Tween TweenLocalX(float end, float seconds) => TweenLocalAxis(target, Axis.X, end, seconds);

        public Tween TweenLocalY(float end, float seconds) => TweenLocalAxis(target, Axis.Y, end, seconds);

        /// <summary>Turns the short way round, to local angles in degrees.</summary>
        public Tween TweenAngles(Vector3 end, float seconds)
        {
            // Slerp negates one quaternion when their dot product is negative, so yaw 350 to 10
            // turns 20 degrees, not 340.
            return Tween.Of(target, () => target.LocalRotation, Set, Geometry.Rotation(end), seconds, Quaternion.Slerp);

            void Set(Quaternion rotation) => target.LocalRotation = rotation;
        }

        /// <summary>Turns by these angles, which may be more than a full turn.</summary>
        public Tween TweenSpin(Vector3 by, float seconds)
        {
            // Read at the call, not after a delay, so a rotation set in between is overwritten.
            // Each frame builds the turn from angles, because a full turn ends on the rotation it
            // began with and Slerp would show no movement. With 720 degrees and Ease.Out, half the
            // time gives share 0.75, a turn of 540.
            var start = target.LocalRotation;
            return Tween.Value(target, 0, 1, seconds, share =>
                target.LocalRotation = start * Geometry.Rotation(by * share));
        }

        /// <summary>Stops the tweens of this object and of its components, without completing them.</summary>
        public void CancelTweens()
        {
            // Cancel removes from the list being walked, so this relies on LiveList allowing that,
            // as Tweens.Advance does.
            foreach (var tween in World.Service<Tweens>().Running)
            {
                // A tween may belong to a component instead, so its Object is compared too; tweens
                // of child objects go on.
                if (tween.Target == target || (tween.Target as Behaviour)?.Object == target) tween.Cancel();
            }
        }
    }

    public static Tween TweenAlpha(this FadeGroup group, float end, float seconds) =>
        Tween.Of(group, () => group.Alpha, value => group.Alpha = value, end, seconds, float.Lerp);

    public static Tween TweenAlpha(this Graphic graphic, float end, float seconds) =>
        Tween.Of(graphic, () => graphic.Alpha, value => graphic.Alpha = value, end, seconds, float.Lerp);

    public static Tween TweenColor(this Graphic graphic, Color end, float seconds) =>
        Tween.Of(graphic, () => graphic.Color, value => graphic.Color = value, end, seconds, Color.Lerp);

    private static Tween TweenLocalAxis(SceneObject target, Axis axis, float end, float seconds)
    {
        return Tween.Of(target, () => target.LocalPosition[(int)axis], Set, end, seconds, float.Lerp);

        // Rereads the position on each write and replaces one element, so X and Y tweens can run
        // together.
        void Set(float value) => target.LocalPosition = target.LocalPosition.WithElement((int)axis, value);
    }
}
