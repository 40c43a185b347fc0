namespace Bixie.Game.Toolkit;

/// <summary>An object that a <see cref="ParallaxScroll"/> moves: along with it at a ratio of 1, against it below 0.</summary>
public record struct ParallaxRatio(SceneObject target, float ratio) : IHoldsReferences;
