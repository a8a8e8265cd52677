using static Plumora.Desktop.Art.ArtColor;

namespace Plumora.Desktop.Art.Birds;

/// <summary>
/// The look of every breed by scene entry (1 … 30): plain little birds first, then crests,
/// markings and long tails, and at the top grand birds with glowing, shimmering plumage.
/// Neighbours always differ in colour family so a merge reads at a glance.
/// </summary>
public static class BreedPalettes
{
    public static BreedPalette For(int entry) => All[entry - 1];

    public static readonly BreedPalette[] All =
    [
        // 1 Pip: a lemon chick with a baby tuft.
        new() { Body = Hex(0xFFD93D), Belly = Hex(0xFFF3B0), Wing = Hex(0xF7B92B), WingTip = Hex(0xEE9E1E), Tail = Hex(0xF2B02A), TailTip = Hex(0xE8951C),
            CrestKind = CrestKind.Tuft, Cheeks = true, Iris = Hex(0x4A2C17) },
        // 2 Chirp: a leaf-green budgie.
        new() { Body = Hex(0x7CD64A), Belly = Hex(0xE2F7A6), Wing = Hex(0x4FAE3A), WingTip = Hex(0x2F8A3A), Tail = Hex(0x3E9E48), TailTip = Hex(0x2D7C3A),
            BeakKind = BeakKind.Round, Beak = Hex(0xFFC24A), Iris = Hex(0x2E3A1A) },
        // 3 Bluebell: cornflower blue with a curl.
        new() { Body = Hex(0x5B9BF0), Belly = Hex(0xE6F0FF), Wing = Hex(0x3F78D8), WingTip = Hex(0x2B56B0), Tail = Hex(0x3A6FD0), TailTip = Hex(0x2448A0),
            CrestKind = CrestKind.Curl, TailKind = TailKind.Round, Iris = Hex(0x1E2C5A) },
        // 4 Robin: brown back and a warm orange breast.
        new() { Body = Hex(0x9A6A48), Belly = Hex(0xFF8A3D), Wing = Hex(0x7A5034), WingTip = Hex(0x5E3A24), Tail = Hex(0x6E462C), TailTip = Hex(0x4E2E1A),
            BeakKind = BeakKind.Pointy, Beak = Hex(0xE0A040), WingKind = WingKind.Feathered },
        // 5 Finchy: a rose finch with a red face and dark wings.
        new() { Body = Hex(0xF58BB0), Belly = Hex(0xFFE0EA), Wing = Hex(0x5A4A5E), WingTip = Hex(0x2E2432), Tail = Hex(0x4A3A50), TailTip = Hex(0x2A2030),
            FaceMark = FaceMark.Patch, Accent = Hex(0xE8405A), BeakKind = BeakKind.Cone, Beak = Hex(0xF2C9A0), TailKind = TailKind.Forked, WingKind = WingKind.Feathered },
        // 6 Sunny: tangerine with a sunny tuft and rosy cheeks.
        new() { Body = Hex(0xFF9A1F), Belly = Hex(0xFFE08A), Wing = Hex(0xF07A12), WingTip = Hex(0xD85A0C), Tail = Hex(0xF07A12), TailTip = Hex(0xC9500A),
            CrestKind = CrestKind.Spiky, Crest = Hex(0xFFC93A), Cheeks = true, Cheek = Hex(0xFF5E6A), BeakKind = BeakKind.Round, Beak = Hex(0xFFD45A), TailKind = TailKind.Round },

        // 7 Lark: sandy, streaked, a pointed crest.
        new() { Body = Hex(0xD2B07A), Belly = Hex(0xF6E8CC), Wing = Hex(0xB08A58), WingTip = Hex(0x8A683E), Tail = Hex(0xA0784A), TailTip = Hex(0x7A5630),
            CrestKind = CrestKind.Pointed, Pattern = PatternKind.Streaks, Accent = Hex(0x8A6238), TailKind = TailKind.Forked, WingKind = WingKind.Pointed, BeakKind = BeakKind.Pointy, Beak = Hex(0xC8A070) },
        // 8 Tango: crimson with a tall crest, black bib and long tail.
        new() { Body = Hex(0xE23A3A), Belly = Hex(0xF2766A), Wing = Hex(0xB82430), WingTip = Hex(0x8A1424), Tail = Hex(0xB52A32), TailTip = Hex(0x7A1020),
            CrestKind = CrestKind.Pointed, FaceMark = FaceMark.Bib, Accent = Hex(0x2A1418), BeakKind = BeakKind.Cone, Beak = Hex(0xFF9A3A), TailKind = TailKind.Long, WingKind = WingKind.Feathered },
        // 9 Coral: salmon pink with scaled feathers and a fan.
        new() { Body = Hex(0xFF8C78), Belly = Hex(0xFFE2D2), Wing = Hex(0xF2685A), WingTip = Hex(0xE04A52), Tail = Hex(0xF26A5E), TailTip = Hex(0xFFB36B),
            CrestKind = CrestKind.Curl, Crest = Hex(0xFF6E7E), Pattern = PatternKind.Scales, Accent = Hex(0xFFC0A8), TailKind = TailKind.Fan, Cheeks = true, Cheek = Hex(0xFF5A7A) },
        // 10 Minty: mint green with white spots and a leaf sprout.
        new() { Body = Hex(0x5FE0B5), Belly = Hex(0xE0FFF2), Wing = Hex(0x2FC29A), WingTip = Hex(0x15957A), Tail = Hex(0x2CB592), TailTip = Hex(0x128A70),
            CrestKind = CrestKind.Leaf, Pattern = PatternKind.Spots, Accent = Hex(0xF0FFF8), TailKind = TailKind.Round, Cheeks = true, Iris = Hex(0x17443A) },
        // 11 Pepper: charcoal with white polka dots and a mohawk.
        new() { Body = Hex(0x4A5060), Belly = Hex(0xB8C0CC), Wing = Hex(0x353A48), WingTip = Hex(0x20242E), Tail = Hex(0x303542), TailTip = Hex(0x1A1E26),
            CrestKind = CrestKind.Spiky, Crest = Hex(0x3A3F4E), Pattern = PatternKind.Spots, Accent = Hex(0xF4F6FA), BeakKind = BeakKind.Pointy, Beak = Hex(0xFFB02E), TailKind = TailKind.Forked, WingKind = WingKind.Pointed, Iris = Hex(0x5A3A20) },
        // 12 Marble: dove white marbled in slate blue.
        new() { Body = Hex(0xE8ECF4), Belly = Hex(0xFFFFFF), Wing = Hex(0xAEB8CC), WingTip = Hex(0x7E8AA4), Tail = Hex(0xA2AEC4), TailTip = Hex(0x6A7894),
            CrestKind = CrestKind.Tuft, Crest = Hex(0xC6CEDC), Pattern = PatternKind.Marble, Accent = Hex(0x7C8CB0), TailKind = TailKind.Fan, WingKind = WingKind.Feathered, Iris = Hex(0x3A4A6A) },

        // 13 Plume: a lilac dreamer, eyes shut, with long plumes.
        new() { Body = Hex(0xC9A8F0), Belly = Hex(0xF4EAFF), Wing = Hex(0xA97FE0), WingTip = Hex(0x8A5CC8), Tail = Hex(0xA47AD8), TailTip = Hex(0xF0B8E8),
            CrestKind = CrestKind.Plume, Crest = Hex(0xB48AE6), Accent = Hex(0xFFC4EC), TailKind = TailKind.Long, Cheeks = true, Iris = Hex(0x5A3A7A), NoEyeFace = NoEyeFace.ShutEyes, WingKind = WingKind.Feathered },
        // 14 Dusk: indigo night with a sunset belly and owl tufts.
        new() { Body = Hex(0x3B3F9E), Belly = Hex(0xFFA45A), Wing = Hex(0x2C2E7A), WingTip = Hex(0x1C1D56), Tail = Hex(0x2E3184), TailTip = Hex(0xFF8A5A),
            CrestKind = CrestKind.Horns, Crest = Hex(0x4A4EB4), Pattern = PatternKind.Sparkles, Accent = Hex(0xFFF0B0), TailKind = TailKind.Fan, WingKind = WingKind.Pointed, Iris = Hex(0xE0962A), GlowAmount = 0.1f },
        // 15 Berry: raspberry with seed dots and a leaf.
        new() { Body = Hex(0xD8286E), Belly = Hex(0xFF8DB8), Wing = Hex(0xB0185A), WingTip = Hex(0x820E44), Tail = Hex(0xA81656), TailTip = Hex(0x700A3A),
            CrestKind = CrestKind.Leaf, Pattern = PatternKind.Spots, Accent = Hex(0xFFD6E6), Cheeks = true, Cheek = Hex(0xFF9EC4), TailKind = TailKind.Round, BeakKind = BeakKind.Round },
        // 16 Cocoa: chocolate owl-ish with chevrons and a hooked beak.
        new() { Body = Hex(0x7A4A2C), Belly = Hex(0xF0D2A8), Wing = Hex(0x5E361E), WingTip = Hex(0x422414), Tail = Hex(0x5A341C), TailTip = Hex(0x3E2210),
            CrestKind = CrestKind.Horns, Pattern = PatternKind.Stripes, Accent = Hex(0xB07A4A), BeakKind = BeakKind.Hooked, Beak = Hex(0xF2C45A), WingKind = WingKind.Feathered, Iris = Hex(0xD8901A) },
        // 17 Frost: ice blue with crystal crest and snow twinkles.
        new() { Body = Hex(0xBFEFFF), Belly = Hex(0xFFFFFF), Wing = Hex(0x8FD6F4), WingTip = Hex(0x5AB4E6), Tail = Hex(0x86CEF0), TailTip = Hex(0xE8FBFF),
            CrestKind = CrestKind.Crystal, Crest = Hex(0x9EE4FF), Pattern = PatternKind.Sparkles, Accent = Hex(0xFFFFFF), TailKind = TailKind.Fan, WingKind = WingKind.Pointed,
            Beak = Hex(0x9FB8D0), Feet = Hex(0x8FA8C4), Iris = Hex(0x2A78B8), Glow = Hex(0xD8F6FF), GlowAmount = 0.25f, Lashes = true },
        // 18 Ember: fiery orange-red with glowing coals and a flame crest.
        new() { Body = Hex(0xF2552A), Belly = Hex(0xFFC25A), Wing = Hex(0xD43A1E), WingTip = Hex(0x9A1E12), Tail = Hex(0xE0401E), TailTip = Hex(0xFFC23A),
            CrestKind = CrestKind.Flame, Crest = Hex(0xFF5A1E), Pattern = PatternKind.Embers, Accent = Hex(0xFFE070), TailKind = TailKind.Flame, WingKind = WingKind.Pointed,
            Beak = Hex(0xFFD050), Glow = Hex(0xFFB040), GlowAmount = 0.3f, Iris = Hex(0x5A1A0A) },

        // 19 Lagoon: deep aqua with wave scales and a shimmering fan.
        new() { Body = Hex(0x1E8CE6), Belly = Hex(0xB8ECFF), Wing = Hex(0x136FC8), WingTip = Hex(0x0A4E9A), Tail = Hex(0x1476C8), TailTip = Hex(0x54E0E0),
            CrestKind = CrestKind.Curl, Crest = Hex(0x2ABCE8), Pattern = PatternKind.Scales, Accent = Hex(0x9AEFFF), TailKind = TailKind.Fan, WingKind = WingKind.Feathered,
            Sheen = Hex(0x4AF0D0), Glow = Hex(0x9AF8FF), GlowAmount = 0.3f, Iris = Hex(0x0C4A6E) },
        // 20 Saffron: golden with a cockatoo crest and long tail.
        new() { Body = Hex(0xFFC21A), Belly = Hex(0xFFF0B8), Wing = Hex(0xF59E0B), WingTip = Hex(0xD87A06), Tail = Hex(0xF0A010), TailTip = Hex(0xFF6A2A),
            CrestKind = CrestKind.Swept, Crest = Hex(0xFF8A1E), TailKind = TailKind.Long, WingKind = WingKind.Pointed, BeakKind = BeakKind.Hooked, Beak = Hex(0x5A4A40),
            Glow = Hex(0xFFE890), GlowAmount = 0.35f, Cheeks = true, Cheek = Hex(0xFF6A2A), Iris = Hex(0x4A2A0A) },
        // 21 Orchid: orchid pink with plumes, petal spots and a lyre tail.
        new() { Body = Hex(0xE07CE0), Belly = Hex(0xFFE4FA), Wing = Hex(0xC458CC), WingTip = Hex(0x9A38B0), Tail = Hex(0xC458CC), TailTip = Hex(0xFFE0F8),
            CrestKind = CrestKind.Plume, Crest = Hex(0xD468DA), Pattern = PatternKind.Spots, Accent = Hex(0xFFF4A8), TailKind = TailKind.Lyre, WingKind = WingKind.Fancy,
            Sheen = Hex(0xFFB0F0), Glow = Hex(0xFFE8FA), GlowAmount = 0.4f, Lashes = true, Cheeks = true, Iris = Hex(0x6A1A7A) },
        // 22 Thistle: meadow green with a purple spiky crown and stripes.
        new() { Body = Hex(0x7CB84A), Belly = Hex(0xE6F4C8), Wing = Hex(0x5A9838), WingTip = Hex(0x3E7A28), Tail = Hex(0x6A4AB0), TailTip = Hex(0xB890F0),
            CrestKind = CrestKind.Spiky, Crest = Hex(0xA070E0), Pattern = PatternKind.Stripes, Accent = Hex(0x9A6AD8), TailKind = TailKind.Forked, WingKind = WingKind.Pointed,
            Sheen = Hex(0xC0A0FF), Glow = Hex(0xE0D0FF), GlowAmount = 0.4f, BeakKind = BeakKind.Pointy, Iris = Hex(0x3A2A60) },
        // 23 Comet: midnight blue with stars and glowing streamers.
        new() { Body = Hex(0x24306E), Belly = Hex(0x5868B8), Wing = Hex(0x1A2256), WingTip = Hex(0x3A62D0), Tail = Hex(0x2A3A8A), TailTip = Hex(0x9AD8FF),
            CrestKind = CrestKind.Swept, Crest = Hex(0xBFE8FF), Pattern = PatternKind.Stars, Accent = Hex(0xFFF2A0), TailKind = TailKind.Streamer, WingKind = WingKind.Fancy,
            Sheen = Hex(0x7AB8FF), Glow = Hex(0xBFE6FF), GlowAmount = 0.6f, Beak = Hex(0xFFD070), Iris = Hex(0x3A9AE0) },
        // 24 Velvet: burgundy velvet with gold scales and a jewelled fan.
        new() { Body = Hex(0x8E1838), Belly = Hex(0xD8607A), Wing = Hex(0x6E0E2A), WingTip = Hex(0x48061A), Tail = Hex(0x7A1230), TailTip = Hex(0xE0B040),
            CrestKind = CrestKind.Plume, Crest = Hex(0xA82048), Pattern = PatternKind.Scales, Accent = Hex(0xF2C450), TailKind = TailKind.Peacock, WingKind = WingKind.Fancy,
            Sheen = Hex(0xE04A80), Glow = Hex(0xFFD878), GlowAmount = 0.5f, Beak = Hex(0xF2C450), Iris = Hex(0x7A1030), Lashes = true },

        // 25 Aurora: emerald shimmering into violet, with twinkles.
        new() { Body = Hex(0x3CD270), Belly = Hex(0xE0FFE0), Wing = Hex(0x1FB060), WingTip = Hex(0x8A5AF0), Tail = Hex(0x22B868), TailTip = Hex(0xB07AFF),
            CrestKind = CrestKind.Plume, Crest = Hex(0x3AE0B0), Pattern = PatternKind.Sparkles, Accent = Hex(0xE8D8FF), TailKind = TailKind.Fan, WingKind = WingKind.Fancy,
            Sheen = Hex(0x9A7AFF), Glow = Hex(0xB8FFE8), GlowAmount = 0.7f, Iris = Hex(0x6A3AC0), Lashes = true },
        // 26 Monarch: orange and black royalty, masked, with a jewelled crown.
        new() { Body = Hex(0xFF8A1A), Belly = Hex(0xFFD890), Wing = Hex(0x2A1A14), WingTip = Hex(0xFF7A10), Tail = Hex(0x2E1E16), TailTip = Hex(0xFF9A2A),
            CrestKind = CrestKind.Crown, Crest = Hex(0xE8A020), Pattern = PatternKind.Spots, Accent = Hex(0xFFE27A), TailKind = TailKind.Lyre, WingKind = WingKind.Fancy,
            Glow = Hex(0xFFE070), GlowAmount = 0.6f, NoEyeFace = NoEyeFace.Mask, Beak = Hex(0x3A2A20), Feet = Hex(0x3A2A20) },
        // 27 Nebula: cosmic violet full of stars.
        new() { Body = Hex(0x6A38C8), Belly = Hex(0xE0A0FF), Wing = Hex(0x4A22A0), WingTip = Hex(0xFF70D0), Tail = Hex(0x5028B0), TailTip = Hex(0x70E0FF),
            CrestKind = CrestKind.Swept, Crest = Hex(0xB080FF), Pattern = PatternKind.Stars, Accent = Hex(0xFFFFFF), TailKind = TailKind.Streamer, WingKind = WingKind.Fancy,
            Sheen = Hex(0xFF80E0), Glow = Hex(0xE0B8FF), GlowAmount = 0.8f, Iris = Hex(0xC040E0), Beak = Hex(0xFFD88A), Lashes = true },
        // 28 Blaze: a phoenix in flame red and gold.
        new() { Body = Hex(0xE82A1A), Belly = Hex(0xFFB020), Wing = Hex(0xFF6A10), WingTip = Hex(0xFFE040), Tail = Hex(0xF04A14), TailTip = Hex(0xFFF070),
            CrestKind = CrestKind.Flame, Crest = Hex(0xFF3A14), Pattern = PatternKind.Embers, Accent = Hex(0xFFF4A0), TailKind = TailKind.Flame, WingKind = WingKind.Fancy,
            Sheen = Hex(0xFFD040), Glow = Hex(0xFFB030), GlowAmount = 0.9f, BeakKind = BeakKind.Hooked, Beak = Hex(0xFFE080), Iris = Hex(0xB81A0A) },
        // 29 Zephyr: a pale sky spirit with wind swirls and ribbon tail.
        new() { Body = Hex(0xBFDFFF), Belly = Hex(0xFFFFFF), Wing = Hex(0x9ACAFF), WingTip = Hex(0xF0F8FF), Tail = Hex(0x9AC4FF), TailTip = Hex(0xFFFFFF),
            CrestKind = CrestKind.Swept, Crest = Hex(0xE0F0FF), Pattern = PatternKind.Swirls, Accent = Hex(0xFFFFFF), TailKind = TailKind.Streamer, WingKind = WingKind.Fancy,
            Sheen = Hex(0xB0F0FF), Glow = Hex(0xE8F6FF), GlowAmount = 0.7f, Beak = Hex(0xFFC870), Iris = Hex(0x3A7AD8), Lashes = true },
        // 30 Celestia: white and gold majesty, crowned, with a peacock fan.
        new() { Body = Hex(0xFFF4DA), Belly = Hex(0xFFFFFF), Wing = Hex(0xFFE4A0), WingTip = Hex(0xF2B83A), Tail = Hex(0xFFE8B0), TailTip = Hex(0xF2B030),
            CrestKind = CrestKind.Crown, Crest = Hex(0xF2C04A), Pattern = PatternKind.Stars, Accent = Hex(0xFFC83A), TailKind = TailKind.Peacock, WingKind = WingKind.Fancy,
            Sheen = Hex(0xA0E8FF), Glow = Hex(0xFFE68A), GlowAmount = 1f, Beak = Hex(0xF2B030), Iris = Hex(0x2A6AD0), Lashes = true, Cheeks = true, Cheek = Hex(0xFFB0A0) },
    ];
}
