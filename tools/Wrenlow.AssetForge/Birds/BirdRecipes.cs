/*
 * Holds the look of each species as plain data; no drawing happens here. The static import lets
 * recipes write Round or Slim instead of BodyShape.Round. A species has no number field: its place
 * in All is its number, and Of turns the 1-based number into a 0-based index, so Of(10) reads
 * All[9], the Honeycomb Finch. Special is a separate set of the same numbers and is not worked out
 * from the recipes, so it has to be kept in step by hand. Both collections are filled once at type
 * initialisation and exposed through read-only interfaces, so parallel readers need no lock.
 */
using static Wrenlow.AssetForge.Birds.BodyShape;

namespace Wrenlow.AssetForge.Birds;

/// <summary>
/// The 90 species of the garden, in catalogue order: 1–30 everyday garden birds of the first page,
/// 31–60 the showier birds of the second page, 61–90 the rare, slightly magical birds found in AR.
/// </summary>
public static class BirdRecipes
{
    /// <summary>Species the catalogue marks special; they wear the golden ring and sparkles.</summary>
    public static readonly IReadOnlySet<int> Special = new HashSet<int> { 10, 20, 30, 40, 50, 60, 70, 75, 80, 85, 90 };

    /// <summary>Recipe of species <paramref name="number"/> (1 to 90).</summary>
    public static BirdRecipe Of(int number) => All[number - 1];

    /// <summary>
    /// Order is the key: inserting or removing an entry in the middle renumbers the ones after it,
    /// and shifts which birds Special and the "unit/N" picture names refer to. The numbers in the
    /// entry comments are not checked. Shape and Body are required; anything left out takes the
    /// BirdRecipe default, so species 1 gets a Cone beak, a Dot eye, a Short tail and blush. Extras
    /// combine with |, as in species 80, where Gem | Frost is 2 | 16 = 18. Special numbers carry an
    /// extra, but an extra alone does not make a bird special: 74 has a Halo and is not in the set.
    /// </summary>
    public static readonly IReadOnlyList<BirdRecipe> All =
    [
        // 1 Puffy Sparrowlet
        new() { Shape = Round, Body = "C49466", Belly = "F3E3C8", Cap = "8E6242", Cheek = "F1E6D6", Wing = "9C6C46", WingMark = WingMark.Bars, Pattern = BodyPattern.Streaks, PatternInk = "D9BE9A" },
        // 2 Dusty Tomtit
        new() { Shape = Ball, Body = "9FB3C8", Belly = "F4EDD3", Cap = "4A5470", Cheek = "FFFFFF", BeakKind = BeakKind.Tiny, Beak = "6E6470" },
        // 3 Ember Robinet
        new() { Shape = Round, Body = "A88468", Belly = "F6E9D6", Bib = "F28C58", Cheek = "F28C58", BeakKind = BeakKind.Thin, Beak = "6A5040" },
        // 4 Apricot Bun Finch
        new() { Shape = Chick, Body = "F4BE8A", Belly = "FFEBD2", Wing = "C98A5A", WingMark = WingMark.Bars, Beak = "F2A38C", Legs = "F2A38C" },
        // 5 Pebble Wren
        new() { Shape = Ball, Body = "A5795A", Belly = "EBD3B3", Brow = "F4E6CF", TailKind = TailKind.Cocked, Pattern = BodyPattern.Bars, PatternInk = "C9A683", BeakKind = BeakKind.Thin, Beak = "7A5C48" },
        // 6 Mossy Warbler
        new() { Shape = Slim, Body = "A9B27A", Belly = "EEF1CB", Brow = "F7F4D8", WingKind = WingKind.Pointed, BeakKind = BeakKind.Thin, Beak = "8A7A5A" },
        // 7 Cloud Dove
        new() { Shape = Plump, Body = "C9C4D6", Belly = "ECE8F2", Wing = "B1ABC3", WingMark = WingMark.Spots, WingInk = "6E6684", TailKind = TailKind.Fan, BeakKind = BeakKind.Tiny, Beak = "D98C8C", Legs = "E99A9A", Eye = EyeKind.Ring },
        // 8 Cocoa Thrushlet
        new() { Shape = Slim, Body = "9C7556", Belly = "F7EAD6", Pattern = BodyPattern.Spots, PatternInk = "7A5438", BeakKind = BeakKind.Thin, Beak = "E0B060", Eye = EyeKind.Ring },
        // 9 Mitten Long-tail
        new() { Shape = Ball, Body = "E8D4D6", Belly = "F8EEEE", Wing = "6E5A66", Cap = "FAF6F2", Brow = "4E3E48", TailKind = TailKind.Long, Tail = "5E4C58", BeakKind = BeakKind.Tiny, Beak = "4E4048" },
        // 10 Honeycomb Finch (special)
        new() { Shape = Round, Body = "F2C45A", Belly = "FFF1C2", Wing = "D08F3A", WingMark = WingMark.Tip, WingInk = "8E5A2E", Cap = "E8803E", Crest = CrestKind.Tuft, CrestInk = "E8803E", Beak = "F59A5A", Eye = EyeKind.Sparkle, Extra = BirdExtra.Crown },
        // 11 Acorn Nuthatch
        new() { Shape = Slim, Body = "8FA3B8", Belly = "F2D8BC", Mask = "3E3A48", BeakKind = BeakKind.Thin, Beak = "5A5462", TailKind = TailKind.Short, TailSize = 0.8f },
        // 12 Sandy Lark
        new() { Shape = Round, Body = "D2B48C", Belly = "F5E8D0", Pattern = BodyPattern.Streaks, PatternInk = "9A7A56", Crest = CrestKind.Tuft, CrestInk = "B89570", BeakKind = BeakKind.Thin, Beak = "C8A078", WingMark = WingMark.Scallops },
        // 13 Pinkbreast Chaffinch
        new() { Shape = Round, Body = "B98266", Belly = "F2B6A0", Head = "F2B6A0", Cap = "92A8C4", Wing = "6E5444", WingMark = WingMark.Bars, WingInk = "F7F2E8", Beak = "C7C2C8" },
        // 14 Dusk Blackcap
        new() { Shape = Slim, Body = "A9A7A2", Belly = "E6E3DD", Cap = "3E3834", BeakKind = BeakKind.Thin, Beak = "5A524E", Legs = "8A7E78" },
        // 15 Snowcheek Sparrow
        new() { Shape = Chick, Body = "B7A08A", Belly = "F6EFE4", Cheek = "FFFFFF", Bib = "4E3C33", Cap = "D07E5A", WingMark = WingMark.Bars, Beak = "8A7A6A" },
        // 16 Bramble Dunnock
        new() { Shape = Round, Body = "8E7E90", Belly = "CFC2D1", Pattern = BodyPattern.Streaks, PatternInk = "6A5A6C", BeakKind = BeakKind.Thin, Beak = "5A4E5A", Eye = EyeKind.Happy },
        // 17 Lemon Siskin
        new() { Shape = Chick, Body = "CFE07A", Belly = "F6F9CC", Cap = "3F4A3A", Wing = "5E6E44", WingMark = WingMark.Bars, WingInk = "F4E46A", TailKind = TailKind.Forked, TailSize = 0.7f },
        // 18 Pudding Pigeon
        new() { Shape = Plump, Body = "AEB4C2", Belly = "D8C8DA", Bib = "9CCFB8", Wing = "9AA0B0", WingMark = WingMark.Bars, WingInk = "6E7486", TailKind = TailKind.Fan, BeakKind = BeakKind.Tiny, Beak = "E8B9A8", Legs = "E99A9A" },
        // 19 Plum Bullfinch
        new() { Shape = Ball, Body = "A9A6AE", Belly = "F29A8A", Cap = "3D3840", Wing = "4E4A52", WingMark = WingMark.Bars, WingInk = "ECE8F0", Beak = "4A4046" },
        // 20 Marmalade Robin (special)
        new() { Shape = Tall, Body = "B5805A", Belly = "FFA05A", Bib = "FF8E4A", Crest = CrestKind.Curl, CrestInk = "FF9A52", BeakKind = BeakKind.Thin, Beak = "6A4A36", Eye = EyeKind.Sparkle, Extra = BirdExtra.Gem, Glow = "FF5E7A" },
        // 21 Oat Bunting
        new() { Shape = Round, Body = "C9A86E", Belly = "F8E8A8", Head = "F2D65E", Mask = "9A8A4A", Pattern = BodyPattern.Streaks, PatternInk = "B8904E", WingMark = WingMark.Scallops, Beak = "A8A0A0" },
        // 22 Slate Junco
        new() { Shape = Round, Body = "7D8594", Belly = "F6F3EE", Beak = "F3C9A8", Legs = "D8B8A0", TailKind = TailKind.Fan, TailSize = 0.8f, Eye = EyeKind.Ring },
        // 23 Twig Creeper
        new() { Shape = Slim, Body = "9B7A5A", Belly = "F8F2E8", Wing = "7E6046", WingMark = WingMark.Spots, WingInk = "EEDCC2", Brow = "F5ECDD", BeakKind = BeakKind.Curved, Beak = "6A5444", TailKind = TailKind.Cocked, TailSize = 0.8f },
        // 24 Freckle Starling
        new() { Shape = Plump, Body = "5E5874", Belly = "736C88", Pattern = BodyPattern.Spots, PatternInk = "F2E6C8", Wing = "4C4662", WingMark = WingMark.Spots, WingInk = "E8D8B0", BeakKind = BeakKind.Thin, Beak = "F2D070", Legs = "E8A0A0" },
        // 25 Meadow Pipit
        new() { Shape = Slim, Body = "C8A26A", Belly = "FBF0D8", Pattern = BodyPattern.Streaks, PatternInk = "8A6A40", Brow = "FFF4DC", Cap = "A8844E", BeakKind = BeakKind.Thin, Beak = "9A8468", WingMark = WingMark.Scallops, TailKind = TailKind.Forked, TailSize = 0.8f, Eye = EyeKind.Ring },
        // 26 Hazel Dozer
        new() { Shape = Chick, Body = "C7A27A", Belly = "F7E5C8", Eye = EyeKind.Happy, Cap = "A8825C", BeakKind = BeakKind.Tiny, Beak = "E8A060" },
        // 27 Mistle Thrush
        new() { Shape = Tall, Body = "A99479", Belly = "F5ECDB", Pattern = BodyPattern.Spots, PatternInk = "6A5440", BeakKind = BeakKind.Thin, Beak = "7A6654", WingMark = WingMark.Scallops },
        // 28 Bluecap Tit
        new() { Shape = Ball, Body = "A7C48E", Belly = "F8E27A", Cap = "6FA8DC", Cheek = "FFFFFF", Mask = "3C4A6A", Wing = "7BA0CC", WingMark = WingMark.Bars, BeakKind = BeakKind.Tiny, Beak = "4A4A54", Legs = "8A94B0" },
        // 29 Greenfinch
        new() { Shape = Round, Body = "9DB86A", Belly = "DAE890", Wing = "7E9A52", WingMark = WingMark.Tip, WingInk = "F2D54E", Beak = "E8C7B8", TailKind = TailKind.Forked, TailSize = 0.7f },
        // 30 Grandpa Owlet (special)
        new() { Shape = Tall, Body = "B89A7A", Belly = "F2E4CE", Pattern = BodyPattern.Scales, PatternInk = "A0805E", Crest = CrestKind.EarTufts, Eye = EyeKind.Owl, BeakKind = BeakKind.Hook, Beak = "E0B060", Wing = "9A7C5E", WingMark = WingMark.Spots, Extra = BirdExtra.Halo },

        // 31 Azure Kingfisherlet
        new() { Shape = Slim, Body = "3FA7D6", Belly = "F59A4E", Cap = "2E80BA", Cheek = "F8B070", Wing = "2E86C0", WingMark = WingMark.Spots, WingInk = "9AE6F8", BeakKind = BeakKind.Long, Beak = "3B3B44", Legs = "F27A5A", TailSize = 0.7f },
        // 32 Sunny Canary
        new() { Shape = Chick, Body = "FFE04A", Belly = "FFF5AC", Wing = "F2C83A", Crest = CrestKind.Tuft, CrestInk = "FFD43A", Beak = "F5B08A", Legs = "F5B08A", Eye = EyeKind.Sparkle },
        // 33 Peachface Lovebird
        new() { Shape = Round, Body = "7CCB7A", Belly = "A8E08A", Head = "FF9C78", Cap = "F2605A", Wing = "5EB060", BeakKind = BeakKind.Hook, Beak = "F6E6C8", Eye = EyeKind.Ring, TailSize = 0.7f, Tail = "4A90D0", Blush = false },
        // 34 Cherry Cardinal
        new() { Shape = Round, Body = "E0443E", Belly = "EE625A", Mask = "3A2A2A", Crest = CrestKind.Swept, CrestInk = "E0443E", Wing = "C23A36", Beak = "F59A4A", Eye = EyeKind.Sparkle },
        // 35 Lilac Roller
        new() { Shape = Slim, Body = "6FB3D8", Belly = "8ED0E8", Bib = "C89CE6", Head = "A4D49E", Wing = "2F6FB8", WingMark = WingMark.Tip, WingInk = "5CC8F0", TailKind = TailKind.Forked, Tail = "3A78C0", BeakKind = BeakKind.Thin, Beak = "3A3440" },
        // 36 Sherbet Bee-eater
        new() { Shape = Slim, Body = "5FBF9A", Belly = "6BC7D6", Cap = "C86E3C", Bib = "FFE15A", Mask = "3A2E2E", Wing = "4FAE6F", WingMark = WingMark.Tip, WingInk = "3F7FBF", TailKind = TailKind.Long, BeakKind = BeakKind.Curved, Beak = "3A3440", WingKind = WingKind.Pointed },
        // 37 Velvet Waxwing
        new() { Shape = Round, Body = "C7A28E", Belly = "E8C8A8", Crest = CrestKind.Swept, CrestInk = "C28C74", Mask = "3A2A2E", Wing = "8E7A86", WingMark = WingMark.Spots, WingInk = "F25A4A", Tail = "7E707A", Beak = "3A3038" },
        // 38 Ruby-throat Sunbird
        new() { Shape = Slim, Body = "6E5AA8", Belly = "9A86C8", Head = "3FB89A", Bib = "E8405A", BeakKind = BeakKind.Curved, Beak = "3A3440", TailKind = TailKind.Long, TailSize = 0.8f, Eye = EyeKind.Sparkle },
        // 39 Mango Oriole
        new() { Shape = Round, Body = "FFB62E", Belly = "FFD25E", Wing = "3E3436", WingMark = WingMark.Bars, WingInk = "FFF0B0", Mask = "3E3436", TailKind = TailKind.Fan, Tail = "3E3436", BeakKind = BeakKind.Thin, Beak = "F28A6A" },
        // 40 Rainbow Lory (special)
        new() { Shape = Round, Body = "4CC46A", Belly = "FF8A3A", Head = "4A70E2", Bib = "F5402E", Wing = "3AAE58", WingMark = WingMark.Tip, WingInk = "FFE04A", BeakKind = BeakKind.Hook, Beak = "F25A3A", TailKind = TailKind.Long, Tail = "3AAE58", Eye = EyeKind.Sparkle, Iris = "F0503A", Extra = BirdExtra.Gem, Glow = "5AD0F0" },
        // 41 Peachcheek Cockatiel
        new() { Shape = Ball, Body = "D9D4CC", Belly = "ECE8E2", Head = "FFE27A", Cheek = "FF9A5A", Crest = CrestKind.Tall, CrestInk = "FFE27A", BeakKind = BeakKind.Hook, Beak = "C8B8B0", TailKind = TailKind.Long, Tail = "A8A29A", Wing = "B8B2AA", WingMark = WingMark.Tip, WingInk = "F8F6F0", Blush = false },
        // 42 Minty Budgie
        new() { Shape = Round, Body = "8FE0A0", Belly = "B8F0B8", Head = "FFF27A", Wing = "7AD08E", WingMark = WingMark.Scallops, WingInk = "2E3A2E", TailKind = TailKind.Long, Tail = "4A7FC8", BeakKind = BeakKind.Hook, Beak = "F0C8B0" },
        // 43 Coral Stiltlet
        new() { Shape = Stilt, Body = "FF9AAE", Belly = "FFC0CC", Wing = "FF7A98", WingMark = WingMark.Tip, WingInk = "3A2A2E", BeakKind = BeakKind.Curved, Beak = "3A2A2E", Legs = "FF7A98", TailSize = 0.7f },
        // 44 Indigo Bunting
        new() { Shape = Chick, Body = "4A7FE0", Belly = "74A4F2", Head = "3C6AD2", Wing = "2E58B8", WingMark = WingMark.Scallops, WingInk = "8AB4F8", Beak = "C7C2C8", Eye = EyeKind.Ring },
        // 45 Golden Pheasantlet
        new() { Shape = Round, Body = "E8402E", Belly = "F26040", Head = "FFD23A", Bib = "F58A2A", Crest = CrestKind.Swept, CrestInk = "FFD23A", Wing = "2E6FBF", TailKind = TailKind.Drape, Tail = "C8873A", Beak = "F2D07A" },
        // 46 Candy Tanager
        new() { Shape = Round, Body = "5ED0C0", Belly = "6FA8F0", Head = "B8F06A", Wing = "2E2A3A", WingMark = WingMark.Tip, WingInk = "F25A5A", Beak = "3A3440", TailKind = TailKind.Forked, TailSize = 0.7f, Tail = "2E2A3A" },
        // 47 Peach Hoopoe
        new() { Shape = Slim, Body = "F0A878", Belly = "F8C8A0", Crest = CrestKind.Fan, CrestInk = "F0A878", Wing = "3A302E", WingMark = WingMark.Bars, WingInk = "F7F0E8", BeakKind = BeakKind.Curved, Beak = "3A302E", Tail = "3A302E" },
        // 48 Jade Trogon
        new() { Shape = Round, Body = "2EA86A", Belly = "F2405A", Bib = "2EA86A", Wing = "4A4A5A", WingMark = WingMark.Bars, WingInk = "C8C8D8", TailKind = TailKind.Long, Tail = "2E8A6A", Beak = "F2D04A", Eye = EyeKind.Ring },
        // 49 Racket Motmot
        new() { Shape = Slim, Body = "7AB86A", Belly = "B8D87A", Cap = "3FA7E0", Mask = "2E2A3A", TailKind = TailKind.Streamers, Tail = "3E8AC0", Glow = "3FA7E0", BeakKind = BeakKind.Thin, Beak = "2E2A3A" },
        // 50 Royal Macaw (special)
        new() { Shape = Round, Body = "E8402E", Belly = "F05A40", Cheek = "FFFFFF", Wing = "3E7FE0", WingMark = WingMark.Tip, WingInk = "FFD23A", TailKind = TailKind.Long, Tail = "3E7FE0", BeakKind = BeakKind.Hook, Beak = "F4EDE0", Eye = EyeKind.Ring, Extra = BirdExtra.Crown, Blush = false },
        // 51 Mandarin Puff
        new() { Shape = Plump, Body = "C87A4A", Belly = "F0C8A0", Head = "F08A3A", Brow = "FFFFFF", Cap = "5E4A8E", Wing = "5E4A8E", WingMark = WingMark.Tip, WingInk = "F0A03A", BeakKind = BeakKind.Cone, Beak = "F25A6A", TailKind = TailKind.Fan, Tail = "4A3A6E" },
        // 52 Sapphire Fairywren
        new() { Shape = Ball, Body = "8E7A6A", Belly = "E8E0D8", Head = "4AB0F0", Mask = "2E2A5A", Bib = "2E3A7A", TailKind = TailKind.Cocked, Tail = "3E6AD0", BeakKind = BeakKind.Thin, Beak = "2E2A3A", Eye = EyeKind.Sparkle, Iris = "4AB0F0" },
        // 53 Painted Finch
        new() { Shape = Round, Body = "7CC86A", Belly = "FFE15A", Head = "F2503E", Bib = "A86AE0", Brow = "3A3030", Wing = "5EB05A", Beak = "F2B8B8", TailKind = TailKind.Long, TailSize = 0.6f, Tail = "3A3440" },
        // 54 Sunset Toucanet
        new() { Shape = Round, Body = "3A3440", Belly = "4A4452", Bib = "FFE04A", Wing = "2E2A34", BeakKind = BeakKind.Huge, Beak = "F59A2A", Eye = EyeKind.Ring, Legs = "6FA8E0" },
        // 55 Tangerine Rockbird
        new() { Shape = Round, Body = "FF8A2A", Belly = "FFA84A", Crest = CrestKind.Fan, CrestInk = "FF8A2A", Wing = "3A3040", WingMark = WingMark.Bars, WingInk = "F8E8D8", BeakKind = BeakKind.Tiny, Beak = "F2D04A", Tail = "3A3040" },
        // 56 Azure Jay
        new() { Shape = Round, Body = "7AA8E0", Belly = "E8EEF5", Crest = CrestKind.Swept, CrestInk = "5A88D8", Bib = "2E3A5A", Wing = "3F6FC8", WingMark = WingMark.Bars, WingInk = "2E2A3A", TailKind = TailKind.Long, Tail = "4A78D0", Beak = "3A3440" },
        // 57 Fuchsia Hummer
        new() { Shape = Slim, Body = "4FC08A", Belly = "C8F0D8", Bib = "F03FA8", BeakKind = BeakKind.Needle, Beak = "3A3440", WingKind = WingKind.Raised, Wing = "8ED8B8", TailKind = TailKind.Forked, Eye = EyeKind.Sparkle },
        // 58 Lemon-crest Cockatoo
        new() { Shape = Ball, Body = "F7F4EE", Belly = "FFFFFF", Crest = CrestKind.Tall, CrestInk = "FFE04A", BeakKind = BeakKind.Hook, Beak = "4A4046", Eye = EyeKind.Ring, Wing = "EAE6DE", Legs = "8A7E78" },
        // 59 Scarlet Ibis
        new() { Shape = Stilt, Body = "F2503E", Belly = "F87A60", Wing = "E0443A", WingMark = WingMark.Tip, WingInk = "3A2A2E", BeakKind = BeakKind.Curved, Beak = "C8403A", Legs = "E8604A", TailSize = 0.7f },
        // 60 Lace-crowned Pigeon (special)
        new() { Shape = Plump, Body = "7A9AD0", Belly = "9AB4E0", Crest = CrestKind.Fan, CrestInk = "A8C4F0", Mask = "3A3050", Wing = "5A6FA8", WingMark = WingMark.Bars, WingInk = "C04A5A", TailKind = TailKind.Fan, Eye = EyeKind.Sparkle, Iris = "E8403A", BeakKind = BeakKind.Tiny, Beak = "6A6A80", Extra = BirdExtra.Gem, Glow = "E8405A" },

        // 61 Moonlit Snowy Owl
        new() { Shape = Tall, Body = "F7F8FA", Belly = "FFFFFF", Pattern = BodyPattern.Spots, PatternInk = "A8B4C4", Wing = "E8ECF2", WingMark = WingMark.Spots, WingInk = "8E9AAA", Eye = EyeKind.Owl, Iris = "FFD23A", BeakKind = BeakKind.Hook, Beak = "4A4046", Legs = "E8ECF2", Extra = BirdExtra.Frost },
        // 62 Sapphire Peacock
        new() { Shape = Round, Body = "2E6FD0", Belly = "3E88E0", Wing = "6FA87A", WingMark = WingMark.Scallops, Crest = CrestKind.Plumes, CrestInk = "2E6FD0", Brow = "FFFFFF", TailKind = TailKind.Peacock, Tail = "3EA878", BeakKind = BeakKind.Thin, Beak = "A89A8A", Eye = EyeKind.Sparkle },
        // 63 Ember Phoenixling
        new() { Shape = Chick, Body = "FF7A3A", Belly = "FFD05A", Crest = CrestKind.Flame, CrestInk = "FF5A2E", TailKind = TailKind.Flame, Tail = "F2402E", Wing = "F2503E", WingMark = WingMark.Tip, WingInk = "FFE07A", Glow = "FFC84A", Extra = BirdExtra.Aura, Eye = EyeKind.Sparkle, Iris = "FFB03A" },
        // 64 Velvet Paradise Bird
        new() { Shape = Round, Body = "3A2E4A", Belly = "4A3C5C", Bib = "5AE0D0", Cap = "5AE0D0", TailKind = TailKind.Streamers, Tail = "3A2E4A", Glow = "5AE0D0", Extra = BirdExtra.Twinkle, BeakKind = BeakKind.Thin, Beak = "B8B0C8", Eye = EyeKind.Sparkle, Iris = "5AE0D0" },
        // 65 Crystal Wren
        new() { Shape = Ball, Body = "BFE8F5", Belly = "EAF8FF", Pattern = BodyPattern.Facets, PatternInk = "7ACCEC", Wing = "9AD8F2", TailKind = TailKind.Cocked, Tail = "9AD8F2", Eye = EyeKind.Sparkle, Iris = "5AB8F0", BeakKind = BeakKind.Thin, Beak = "8AB8D8", Extra = BirdExtra.Frost },
        // 66 Celestial Starling
        new() { Shape = Round, Body = "3A3F8A", Belly = "5A5FB0", Pattern = BodyPattern.Stars, PatternInk = "FFE27A", Wing = "2E327A", WingMark = WingMark.Spots, WingInk = "FFE27A", Eye = EyeKind.Star, Iris = "7AE0FF", TailKind = TailKind.Forked, BeakKind = BeakKind.Thin, Beak = "FFD86A", Extra = BirdExtra.Twinkle, Glow = "FFE27A" },
        // 67 Rose Quetzal
        new() { Shape = Round, Body = "3EC878", Belly = "F2405A", Crest = CrestKind.Swept, CrestInk = "3EC878", TailKind = TailKind.Drape, Tail = "2EA868", Wing = "34B46C", WingMark = WingMark.Scallops, Beak = "F2D04A", Eye = EyeKind.Sparkle, Extra = BirdExtra.Aura, Glow = "9AF0B8" },
        // 68 Silver Lyretail
        new() { Shape = Slim, Body = "B0B8C8", Belly = "E0E6F0", TailKind = TailKind.Drape, Tail = "D0D8E8", Wing = "98A2B8", WingMark = WingMark.Scallops, WingInk = "F0F4FA", Crest = CrestKind.Curl, CrestInk = "D0D8E8", Extra = BirdExtra.Twinkle, Glow = "DDE6FF", BeakKind = BeakKind.Thin, Beak = "6A7080", Eye = EyeKind.Sparkle, Iris = "8A9AC8" },
        // 69 Aurora Finch
        new() { Shape = Chick, Body = "9AE0C8", Head = "B89AF0", Belly = "FFE0F0", Pattern = BodyPattern.Band, PatternInk = "FFB0D8", Wing = "7ACCB8", WingMark = WingMark.Tip, WingInk = "B89AF0", Extra = BirdExtra.Aura, Glow = "B8F0E0", Eye = EyeKind.Sparkle, Iris = "B89AF0", Beak = "F8C8E0" },
        // 70 Sun Emperor (special)
        new() { Shape = Tall, Body = "FFC43A", Belly = "FFF0B0", Crest = CrestKind.Tall, CrestInk = "FF8A2A", TailKind = TailKind.Fan, Tail = "FF8A2A", Wing = "F2A02E", WingMark = WingMark.Tip, WingInk = "E8602A", Eye = EyeKind.Sparkle, Iris = "E8602A", Extra = BirdExtra.Crown, Beak = "E8602A" },
        // 71 Glacier Puffbird
        new() { Shape = Tall, Body = "3A4A6A", Belly = "FFFFFF", Head = "3A4A6A", Cheek = "FFFFFF", Beak = "F5A03A", Legs = "F5A03A", WingKind = WingKind.Tiny, Extra = BirdExtra.Frost, Eye = EyeKind.Sparkle, Iris = "7AC8F0" },
        // 72 Clown Puffin
        new() { Shape = Plump, Body = "3A3440", Belly = "F7F4EE", Cheek = "F7F4EE", BeakKind = BeakKind.Huge, Beak = "F25A3A", Eye = EyeKind.Ring, Legs = "F27A3A", Wing = "2E2A34", Extra = BirdExtra.Twinkle, Glow = "FFB03A" },
        // 73 Amethyst Hummer
        new() { Shape = Slim, Body = "8A5AD0", Belly = "C8A8F0", Head = "5AC8F0", Bib = "FF5AB8", BeakKind = BeakKind.Needle, Beak = "3A3440", WingKind = WingKind.Raised, Wing = "C8B0F8", TailKind = TailKind.Forked, Tail = "6A3AB0", Extra = BirdExtra.Twinkle, Glow = "FF9AE0", Eye = EyeKind.Sparkle },
        // 74 Opal Dove
        new() { Shape = Plump, Body = "F4EEF8", Belly = "FFFFFF", Wing = "E0D4F0", WingMark = WingMark.Scallops, WingInk = "B8A4E0", TailKind = TailKind.Fan, Tail = "E8DCF8", Extra = BirdExtra.Halo, Eye = EyeKind.Sparkle, Iris = "A88AE0", BeakKind = BeakKind.Tiny, Beak = "E8A8C8", Legs = "F0A8C0" },
        // 75 Nebula Peafowl (special)
        new() { Shape = Round, Body = "6A4AC8", Belly = "8A6AE0", Pattern = BodyPattern.Stars, PatternInk = "FFE27A", TailKind = TailKind.Peacock, Tail = "3AB0C8", Crest = CrestKind.Plumes, CrestInk = "8A6AE0", Wing = "5438A8", WingMark = WingMark.Scallops, WingInk = "B8A0F8", BeakKind = BeakKind.Thin, Beak = "E8D8A0", Eye = EyeKind.Star, Iris = "7AE0FF", Extra = BirdExtra.Gem, Glow = "FFD54A" },
        // 76 Lantern Firefinch
        new() { Shape = Chick, Body = "F25A3A", Belly = "FFB05A", Crest = CrestKind.Curl, CrestInk = "FFE07A", Extra = BirdExtra.Aura, Glow = "FFE07A", Eye = EyeKind.Happy, Wing = "D8402E", WingMark = WingMark.Spots, WingInk = "FFE07A", Beak = "FFD05A" },
        // 77 Jade Dragonbird
        new() { Shape = Slim, Body = "3EB88A", Belly = "D0F0A0", Pattern = BodyPattern.Scales, PatternInk = "2E9A6E", Crest = CrestKind.Flame, CrestInk = "2E9A6E", Glow = "F2D04A", TailKind = TailKind.Drape, Tail = "2E8A6A", Eye = EyeKind.Sparkle, Iris = "F2D04A", BeakKind = BeakKind.Hook, Beak = "F2D07A", WingKind = WingKind.Pointed },
        // 78 Snowdrop Tit
        new() { Shape = Ball, Body = "F0F6FF", Belly = "FFFFFF", Cap = "A8C8F0", Mask = "8AB0E0", Pattern = BodyPattern.Stars, PatternInk = "B8D8F8", TailKind = TailKind.Long, Tail = "C8DCF5", Wing = "D8E6F8", Extra = BirdExtra.Frost, BeakKind = BeakKind.Tiny, Beak = "8AA0C0", Eye = EyeKind.Sparkle, Iris = "8AB8F0" },
        // 79 Twilight Nightjar
        new() { Shape = Plump, Body = "6A5A8A", Belly = "8A7AAA", Pattern = BodyPattern.Spots, PatternInk = "C8B8F0", Wing = "4A3E6A", WingMark = WingMark.Spots, WingInk = "FFE27A", Eye = EyeKind.Star, Iris = "FFE27A", Extra = BirdExtra.Twinkle, Glow = "FFE27A", BeakKind = BeakKind.Tiny, Beak = "3A3048", TailKind = TailKind.Long, Tail = "4A3E6A" },
        // 80 Diamond Heron (special)
        new() { Shape = Stilt, Body = "D8F0FF", Belly = "F2FAFF", Pattern = BodyPattern.Facets, PatternInk = "8ACCF0", Wing = "A8D8F8", WingMark = WingMark.Tip, WingInk = "FFFFFF", Crest = CrestKind.Plumes, CrestInk = "BFE8FF", Extra = BirdExtra.Gem | BirdExtra.Frost, Glow = "5AD0F0", BeakKind = BeakKind.Long, Beak = "F2D04A", Legs = "8ACCF0", Eye = EyeKind.Sparkle, Iris = "5AB8F0" },
        // 81 Ribbon Paradise Bird
        new() { Shape = Round, Body = "F2D04A", Belly = "FFE88A", Head = "3EC878", Bib = "2E2A4A", TailKind = TailKind.Streamers, Tail = "F2A03A", Glow = "3EC878", Extra = BirdExtra.Twinkle, Crest = CrestKind.Tuft, CrestInk = "3EC878", BeakKind = BeakKind.Thin, Beak = "B8C8D8", Eye = EyeKind.Sparkle },
        // 82 Sakura Puff
        new() { Shape = Ball, Body = "FFC8D8", Belly = "FFF0F5", Pattern = BodyPattern.Spots, PatternInk = "FFFFFF", Crest = CrestKind.Curl, CrestInk = "FF9AB8", Wing = "FFB0C8", WingMark = WingMark.Tip, WingInk = "FF8AB0", Extra = BirdExtra.Twinkle, Glow = "FFE0EC", BeakKind = BeakKind.Tiny, Beak = "F28AA8", Eye = EyeKind.Happy },
        // 83 Thunder Jay
        new() { Shape = Round, Body = "3A4A9A", Belly = "FFE04A", Crest = CrestKind.Swept, CrestInk = "FFE04A", Wing = "2E3A7A", WingMark = WingMark.Tip, WingInk = "FFE04A", TailKind = TailKind.Forked, Tail = "2E3A7A", Extra = BirdExtra.Aura, Glow = "8AB0FF", Eye = EyeKind.Sparkle, Iris = "FFE04A", Beak = "3A3440" },
        // 84 Lagoon Kingfisher
        new() { Shape = Slim, Body = "2ED0C8", Belly = "FFE8A0", Cap = "2E9AD0", Cheek = "FFFFFF", Wing = "22A8C0", WingMark = WingMark.Spots, WingInk = "B8FFF8", BeakKind = BeakKind.Long, Beak = "F25A3A", Legs = "F25A3A", Extra = BirdExtra.Twinkle, Glow = "B8FFF8", TailSize = 0.7f, Eye = EyeKind.Sparkle },
        // 85 Celestial Owl (special)
        new() { Shape = Tall, Body = "2E3470", Belly = "4A56A8", Pattern = BodyPattern.Stars, PatternInk = "FFE27A", Crest = CrestKind.EarTufts, CrestInk = "2E3470", Eye = EyeKind.Owl, Iris = "7AE0FF", BeakKind = BeakKind.Hook, Beak = "FFD86A", Wing = "262A5E", WingMark = WingMark.Spots, WingInk = "FFE27A", Extra = BirdExtra.Halo, Legs = "4A56A8" },
        // 86 Ember Tanager
        new() { Shape = Round, Body = "E8304A", Belly = "FF6A5A", Head = "FF8A3A", Wing = "3A2A3A", WingMark = WingMark.Tip, WingInk = "FFB03A", Extra = BirdExtra.Aura, Glow = "FF7A4A", Eye = EyeKind.Sparkle, Iris = "FFB03A", TailKind = TailKind.Fan, Tail = "3A2A3A", Beak = "3A2A3A" },
        // 87 Sapphire Paradise Bird
        new() { Shape = Round, Body = "2E3A8A", Belly = "3E4CA8", Crest = CrestKind.Plumes, CrestInk = "5AE0F0", TailKind = TailKind.Drape, Tail = "5AE0F0", Bib = "5AE0F0", Extra = BirdExtra.Gem, Glow = "F2D04A", BeakKind = BeakKind.Thin, Beak = "E8E0C8", Eye = EyeKind.Sparkle, Iris = "5AE0F0", Wing = "24307A", WingMark = WingMark.Scallops, WingInk = "5AE0F0" },
        // 88 Cloudseer Cockatoo
        new() { Shape = Ball, Body = "F5F0FF", Belly = "FFFFFF", Crest = CrestKind.Tall, CrestInk = "FFB0E0", Cheek = "FFC8E0", BeakKind = BeakKind.Hook, Beak = "B8B0C8", Extra = BirdExtra.Aura, Glow = "E0D0FF", Eye = EyeKind.Sparkle, Iris = "C8A0F0", Wing = "E8E0F8", WingMark = WingMark.Tip, WingInk = "FFB0E0", TailKind = TailKind.Fan, Tail = "E8E0F8" },
        // 89 Starlight Swallow
        new() { Shape = Slim, Body = "2E2A6A", Belly = "F5F0FF", Bib = "E8604A", TailKind = TailKind.Forked, TailSize = 1.15f, Tail = "2E2A6A", Pattern = BodyPattern.Stars, PatternInk = "FFE27A", WingKind = WingKind.Pointed, Wing = "24205A", WingMark = WingMark.Spots, WingInk = "FFE27A", Eye = EyeKind.Star, Iris = "7AE0FF", BeakKind = BeakKind.Tiny, Beak = "3A3048" },
        // 90 Eternal Phoenix (special)
        new() { Shape = Round, Body = "FF5A2E", Belly = "FFD03A", Head = "FF8A2A", Crest = CrestKind.Flame, CrestInk = "FF4A2A", TailKind = TailKind.Flame, Tail = "E8302E", WingKind = WingKind.Raised, Wing = "F2402E", WingMark = WingMark.Tip, WingInk = "FFE07A", Extra = BirdExtra.Crown | BirdExtra.Aura, Glow = "FFC84A", Eye = EyeKind.Sparkle, Iris = "F2D04A", Beak = "FFD05A" },
    ];
}
