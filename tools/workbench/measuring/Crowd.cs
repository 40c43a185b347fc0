/*
 * Builds its grid once, on creation, row by row under its owner, and needs at least one sprite if
 * the grid has any cells.
 */
namespace Bixie.Workbench.Measuring;

/// <summary>Fills the benchmark scene with a grid of one template, in sprites that take turns.</summary>
internal sealed class Crowd : Component
{
    [Authored]
    public Template Member { get; set; } = null!;

    [Authored]
    public List<Sprite> Sprites { get; set; } = [];

    [Authored]
    public int Columns { get; set; }

    [Authored]
    public int Rows { get; set; }

    [Authored]
    public Vector2 Spacing { get; set; }

    protected override void OnCreate()
    {
        for (var i = 0; i < Columns * Rows; i++)
        {
            var member = Member.Instantiate(Owner);
            // Centres the grid on the owner: with 3 columns, 0, 1, 2 become -1, 0, 1, and with 2
            // they become -0.5, 0.5.
            var cell = new Vector2(i % Columns, i / Columns) - new Vector2(Columns - 1, Rows - 1) / 2;
            member.LocalPosition = (cell * Spacing).WithZ(0);
            member.Require<SpriteRenderer>().Sprite = Sprites[i % Sprites.Count];
        }
    }
}
