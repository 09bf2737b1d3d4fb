/*
 * Builds tweens that read a property of a node or graphic through one delegate and write it
 * through another. Where an end value is enough, they go through Tweens.To; turns, jumps, punches
 * and shakes instead give ValueTween a function from the starting value and the progress to the
 * value to write. Moving and Turning bind such a function to position and rotation, Hops shapes
 * the jumps, and Wobble supplies the offsets of punches and shakes.
 */
namespace Joinery.Engine;

/// <summary>The tweens of nodes and graphics. Each has the node or graphic that it is called on as its target.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public ValueTween<Vector2> TweenPosition(Vector2 to, float duration) =>
            Tweens.To(node, () => node.Position, value => node.Position = value, to, duration);

        public ValueTween<float> TweenX(float to, float duration) => Tweens.To(node, () => node.X, x => node.X = x, to, duration);

        public ValueTween<float> TweenY(float to, float duration) => Tweens.To(node, () => node.Y, y => node.Y = y, to, duration);

        public ValueTween<Vector2> TweenAnchoredPosition(Vector2 to, float duration) =>
            Tweens.To(node, () => node.AnchoredPosition, value => node.AnchoredPosition = value, to, duration);

        public ValueTween<float> TweenAnchoredX(float to, float duration) =>
            Tweens.To(node, () => node.AnchoredPosition.X, x => node.At(x, node.AnchoredPosition.Y), to, duration);

        public ValueTween<float> TweenAnchoredY(float to, float duration) =>
            Tweens.To(node, () => node.AnchoredPosition.Y, y => node.At(node.AnchoredPosition.X, y), to, duration);

        public ValueTween<Vector2> TweenWorldPosition(Vector2 to, float duration) =>
            Tweens.To(node, () => node.WorldPosition, value => node.WorldPosition = value, to, duration);

        public ValueTween<Vector2> TweenSize(Vector2 to, float duration) =>
            Tweens.To(node, () => node.Size, value => node.Size = value, to, duration);

        public ValueTween<Vector2> TweenScale(Vector2 to, float duration) =>
            Tweens.To(node, () => node.Scale, value => node.Scale = value, to, duration);

        public ValueTween<Vector2> TweenScale(float to, float duration) => node.TweenScale(new Vector2(to), duration);

        // Scale is copied with a new X at each write, so another tween can change its Y at the
        // same time.
        public ValueTween<float> TweenScaleX(float to, float duration) =>
            Tweens.To(node, () => node.Scale.X, x => node.Scale = node.Scale with { X = x }, to, duration);

        public ValueTween<float> TweenScaleY(float to, float duration) =>
            Tweens.To(node, () => node.Scale.Y, y => node.Scale = node.Scale with { Y = y }, to, duration);

        /// <summary>Turns to an angle the shortest way round.</summary>
        public ValueTween<float> TweenRotation(float degrees, float duration) =>
            node.Turning(duration, (from, t) => degrees - MathF.IEEERemainder(degrees - from, 360) * (1 - t));

        /// <summary>Turns by an angle, which may be several full turns.</summary>
        public ValueTween<float> TweenSpin(float degrees, float duration) => node.Turning(duration, (from, t) => from + degrees * t);

        // Takes the angle as a plain end value, without the choice of the shorter way that
        // TweenRotation makes.
        public ValueTween<float> TweenTurnY(float degrees, float duration) =>
            Tweens.To(node, () => node.TurnY, value => node.TurnY = value, degrees, duration);

        public ValueTween<float> TweenAlpha(float to, float duration) =>
            Tweens.To(node, () => node.Alpha, value => node.Alpha = value, to, duration);

        /// <summary>Hops to a position, rising <paramref name="height"/> above the straight line. Eased linearly, a true throw.</summary>
        public ValueTween<Vector2> TweenJump(Vector2 to, float height, float duration, int jumps = 1) =>
            node.Moving(duration, Hops(to, height, jumps));

        // Goes straight to ValueTween because Moving is bound to Position, while the target here
        // is an anchored position.
        public ValueTween<Vector2> TweenAnchoredJump(Vector2 to, float height, float duration, int jumps = 1) =>
            new(node, duration, () => node.AnchoredPosition, value => node.AnchoredPosition = value, Hops(to, height, jumps));

        public ValueTween<Vector2> TweenWorldJump(Vector2 to, float height, float duration, int jumps = 1) =>
            new(node, duration, () => node.WorldPosition, value => node.WorldPosition = value, Hops(to, height, jumps));

        /// <summary>Follows a route in world space, if wanted with the node's x axis pointing the way.</summary>
        public ValueTween<float> TweenAlong(Route route, float duration, bool faceForward = false) =>
            Tweens.Value(node, 0, 1, duration, fraction =>
            {
                // PointAt holds the fraction within 0 and 1, so an easing curve that swings past
                // its end leaves the node waiting at the end of the route.
                node.WorldPosition = route.PointAt(fraction);
                // The heading is measured over a short stretch around the fraction, which is kept
                // 0.005 away from either end so that there is a stretch to measure there too.
                if (faceForward)
                    node.CanvasRotation = route.HeadingAt(fraction);
            });

        /// <summary>
        /// Kicks the scale and lets it swing out, <paramref name="vibrato"/> swings a second. <paramref name="elasticity"/>
        /// (0 to 1) is how far it swings back past where it started.
        /// </summary>
        public ValueTween<Vector2> PunchScale(Vector2 punch, float duration, int vibrato = 10, float elasticity = 1)
        {
            var wobble = Wobble.Punch(punch, duration, vibrato, elasticity);
            // The offset is added to the starting scale, not the current one, so steps do not pile
            // up. Linear easing gives the wobble even time; another curve would crowd the swings
            // together in places.
            return new ValueTween<Vector2>(node, duration, () => node.Scale, value => node.Scale = value, (from, t) => from + wobble.At(t))
                .Ease(Ease.Linear);
        }

        /// <summary>Shakes to and fro, each swing up to <paramref name="randomness"/> degrees off the reverse of the last.</summary>
        public ValueTween<Vector2> ShakePosition(
            Vector2 strength, float duration, int vibrato = 10, float randomness = 90, bool fadeOut = true)
        {
            var wobble = Wobble.Shake(strength, duration, vibrato, randomness, fadeOut);
            return node.Moving(duration, (from, t) => from + wobble.At(t)).Ease(Ease.Linear);
        }

        public ValueTween<float> ShakeRotation(float degrees, float duration, int vibrato = 10, float randomness = 90, bool fadeOut = true)
        {
            // Wobble works on vectors, so the angle goes in as X with a Y of zero, and just the X
            // of each offset is read back as degrees.
            var wobble = Wobble.Shake(new Vector2(degrees, 0), duration, vibrato, randomness, fadeOut);
            return node.Turning(duration, (from, t) => from + wobble.At(t).X).Ease(Ease.Linear);
        }

        /// <inheritdoc cref="Tweens.Kill"/>
        public void KillTweens() => Tweens.Kill(node);

        public void CompleteTweens() => Tweens.Complete(node);

        private ValueTween<Vector2> Moving(float duration, Func<Vector2, float, Vector2> positionAt) =>
            new(node, duration, () => node.Position, value => node.Position = value, positionAt);

        // The function gets the starting angle and the progress and returns the angle to write, in
        // degrees. For TweenRotation from 350 to 10 it runs from -10, the same heading as 350, up
        // to 10.
        private ValueTween<float> Turning(float duration, Func<float, float, float> rotationAt) =>
            new(node, duration, () => node.Rotation, value => node.Rotation = value, rotationAt);
    }

    extension(Graphic graphic)
    {
        public ValueTween<float> TweenAlpha(float to, float duration) =>
            Tweens.To(graphic, () => graphic.Alpha, value => graphic.Alpha = value, to, duration);

        public ValueTween<Color> TweenColor(Color to, float duration) =>
            new(graphic, duration, () => graphic.Color, value => graphic.Color = value, (from, t) => Color.Lerp(from, to, t));

        public void KillTweens() => Tweens.Kill(graphic);
    }

    /// <summary>
    /// Returns a function because the start is not known until the tween supplies it.
    /// </summary>
    private static Func<Vector2, float, Vector2> Hops(Vector2 to, float height, int jumps) => (from, t) =>
    {
        // Splits the progress into equal hops: with two jumps, 0.75 gives 1.5 and so 0.5, the top
        // of the second hop. At 1 the remainder is 0, which lands the node. The clamp keeps an
        // overshooting curve from starting another hop, though the straight line still runs on
        // past the target.
        var hop = Math.Clamp(t, 0, 1) * jumps % 1;
        // The lift is a parabola, 0 at both ends of a hop and equal to height halfway; with a
        // height of 40, a quarter of the hop gives 30. y points up here, so it is added.
        return from * (1 - t) + to * t + new Vector2(0, 4 * height * hop * (1 - hop));
    };
}
