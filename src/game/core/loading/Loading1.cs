namespace Bixie.Game.Core;

/// <summary>The look on the way to a game: the sky sweeps in, and Bixie flies across it.</summary>
public sealed class Loading1() : AnimatedLoadingFade(coverSeconds: 0.5f, uncoverSeconds: 0.5f);
