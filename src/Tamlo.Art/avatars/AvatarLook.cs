using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Tamlo.Art;

// These numbers are part of stored ids: add new ones at the end.
public enum BodyType
{
    Male,
    Female,
}

public enum HairStyle
{
    Short,
    Buzz,
    Quiff,
    Curly,
    Bob,
    Long,
    Ponytail,
    Bun,
}

public enum Outfit
{
    Tee,
    Shirt,
    Sweater,
    Hoodie,
    Blazer,
    LabCoat,
    Skirt,
}

/// <summary>The choices that make an avatar. Colours are 0xRRGGBB.</summary>
public sealed partial record AvatarLook(
    BodyType Body,
    int Skin,
    HairStyle Hair,
    int HairColour,
    Outfit Outfit,
    int TopColour,
    int BottomColour,
    int ShoeColour
)
{
    /// <summary>The choices in their order, joined by dashes: a number for each kind, six hex digits for each colour.</summary>
    public string Id =>
        $"{Body:D}-{Skin:x6}-{Hair:D}-{HairColour:x6}-{Outfit:D}-{TopColour:x6}-{BottomColour:x6}-{ShoeColour:x6}";

    public static bool TryParse(string? id, [NotNullWhen(true)] out AvatarLook? look)
    {
        look = null;
        if (id?.Split('-', 9) is not { Length: 8 } fields)
            return false;

        // Whatever is not a number reads as 0, and then fails to spell the same id.
        int Number(int field) =>
            int.TryParse(fields[field], NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;
        int Colour(int field) =>
            int.TryParse(fields[field], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb)
                ? rgb & 0xFFFFFF
                : 0;

        var read = new AvatarLook(
            (BodyType)Number(0),
            Colour(1),
            (HairStyle)Number(2),
            Colour(3),
            (Outfit)Number(4),
            Colour(5),
            Colour(6),
            Colour(7)
        );
        var known = Enum.IsDefined(read.Body) && Enum.IsDefined(read.Hair) && Enum.IsDefined(read.Outfit);
        look = known && read.Id.Equals(id, StringComparison.OrdinalIgnoreCase) ? read : null;
        return look is not null;
    }
}
