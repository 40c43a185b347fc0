namespace Bixie.Engine.Tests;

/// <summary>
/// Classes with a test that counts what steady frames allocate, which runs alone, once the others are over. The copies of
/// the game that play beside it fill the runtime's one cache of casts with their new types, and whichever thread next finds
/// it full makes it larger, the counted one as well; their going empties it (see <see cref="Stage.Allocated"/>).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CountingAllocations
{
    public const string Name = "Counting allocations";
}
