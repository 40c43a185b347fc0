using SkiaSharp;

namespace Bixie.Engine;

/// <summary>What covers a mesh's triangles.</summary>
/// <param name="Fill">A texture or a shader's program; null for plain colour.</param>
/// <param name="FirstTint">Where its corners' colours begin in <see cref="DrawList.CornerTints"/>.</param>
internal readonly record struct Coat(SKShader? Fill, int FirstTint);
