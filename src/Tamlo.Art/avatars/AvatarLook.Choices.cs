/*
 * Offers the palettes and finished looks from which an avatar can be picked. The arrays are
 * immutable and built once, and the default look is simply the first preset. An id spells out each
 * colour itself, not its place in a palette, so reordering these lists leaves stored ids readable.
 */
using System.Collections.Immutable;

namespace Tamlo.Art;

public sealed partial record AvatarLook
{
    /// <summary>The colours worth offering. An id may hold any other.</summary>
    public static readonly ImmutableArray<int> SkinColours =
    [
        0xFAD9C2,
        0xF2C5A2,
        0xE3AC82,
        0xCB9064,
        0xAD7349,
        0x8D5A3A,
        0x70462E,
    ];

    /// <summary>
    /// Keep every colour within six hex digits. A larger one would spell a longer id, which
    /// TryParse turns down because it reads back only the low 24 bits.
    /// </summary>
    public static readonly ImmutableArray<int> HairColours =
    [
        0x2A2326,
        0x4A3024,
        0x7A4B2B,
        0xB5562B,
        0xDDB263,
        0x9A9CA3,
        0x6F5BB8,
    ];

    /// <summary>
    /// Serves tops, bottoms and shoes alike.
    /// </summary>
    public static readonly ImmutableArray<int> ClothColours =
    [
        0xD6493F,
        0xEE7B55,
        0xF4C552,
        0x6FAE54,
        0x2FBFA7,
        0x3F86D6,
        0x8763BE,
        0xEE94AC,
        0xF1EDE4,
        0xC2A578,
        0x45658F,
        0x2A3A5C,
        0x363A44,
    ];

    /// <summary>Ready-made people, men and women in turn. Between them they wear every hair style and outfit.</summary>
    public static readonly ImmutableArray<AvatarLook> Presets =
    [
        new(BodyType.Male, 0xE3AC82, HairStyle.Short, 0x4A3024, Outfit.Sweater, 0x2FBFA7, 0x2A3A5C, 0xC2A578),
        new(BodyType.Female, 0xF2C5A2, HairStyle.Ponytail, 0xB5562B, Outfit.Tee, 0xF4C552, 0x45658F, 0xD6493F),
        new(BodyType.Male, 0x8D5A3A, HairStyle.Curly, 0x2A2326, Outfit.Hoodie, 0x8763BE, 0x363A44, 0xF4C552),
        new(BodyType.Female, 0xCB9064, HairStyle.Long, 0x4A3024, Outfit.Skirt, 0xEE7B55, 0x2A3A5C, 0x363A44),
        new(BodyType.Male, 0xFAD9C2, HairStyle.Quiff, 0xDDB263, Outfit.Shirt, 0x3F86D6, 0xC2A578, 0x363A44),
        new(BodyType.Female, 0x70462E, HairStyle.Bun, 0x2A2326, Outfit.LabCoat, 0x2FBFA7, 0x45658F, 0xEE7B55),
        new(BodyType.Male, 0xAD7349, HairStyle.Buzz, 0x9A9CA3, Outfit.Blazer, 0x45658F, 0x363A44, 0x363A44),
        new(BodyType.Female, 0xFAD9C2, HairStyle.Bob, 0x2A2326, Outfit.Hoodie, 0xD6493F, 0x363A44, 0x3F86D6),
    ];

    /// <summary>
    /// Follows whatever stands first in Presets; its id is now
    /// 0-e3ac82-0-4a3024-2-2fbfa7-2a3a5c-c2a578.
    /// </summary>
    public static AvatarLook Default => Presets[0];
}
