namespace Bixie.Game.Home;

/// <summary>The four things in the home that have looks. The names are those of their objects, art and stored choices.</summary>
public static class Deco
{
    public const string Phone = "phone";
    public const string Monitor = "monitor";
    public const string Desk = "desk";
    public const string House = "house";

    public const int MostLooks = 7;

    public static IReadOnlyList<string> All { get; } = [Monitor, Desk, Phone, House];

    public static IReadOnlyList<string> ForSale { get; } = [Phone, Monitor, Desk];

    public static int PriceOf(string type, int look) =>
        HouseDecoTemplate.Tem(type, look)?.value ?? throw new ContentException($"look {look} of the {type} has no price");

    /// <summary>Whether the look is still for sale, and the player has the hearts for it.</summary>
    public static bool CanBuy(string type, int look) =>
        !P101DecoBoard.IsUnlockDeco(type, look) && PriceOf(type, look) <= GameManager.Instance.GetHeartNum();
}
