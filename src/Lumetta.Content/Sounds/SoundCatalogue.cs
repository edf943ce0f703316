using Lumetta.Content.Sounds.Library;

namespace Lumetta.Content.Sounds;

// name          kind    what it sounds like
// click         effect  soft button tick
// pop           effect  round bubble pop
// welcome       effect  four chimes up a major chord (menu opens)
// coin          effect  bright two-note ping
// coinBurst     effect  a shower of coin pings with sparkle (reward)
// cheer         effect  level-complete fanfare: brassy arpeggio to a held chord, glitter on top
// completion    effect  two chimes (a choice made, a stage done)
// whoosh        effect  air rushing past (things sliding in)
// sparkle       effect  tiny high chimes
// shutter       effect  camera click-clack
// bonk          effect  dull double knock (locked)
// purchase      effect  rising run onto a coin chime (bought)
// shower        loop    running water with droplets
// foam          effect  squelch with bubbles
// towel         effect  two soft rubbing strokes
// dryer         loop    hair dryer hum and rushing air
// steamer       loop    steam hiss
// snip          effect  scissors snip
// shaver        loop    electric shaver buzz
// spray         effect  spray-bottle hiss
// mixer         loop    mixer motor whirr
// pour          loop    liquid pouring with glugs
// makeupBrush   effect  two airy brush sweeps
// makeupPencil  effect  fine pencil scratches
// makeupLipstick effect waxy lipstick glide
// powderPour    effect  flour or cocoa sliding out of the bag
// sugarPour     effect  a rain of sugar grains
// eggCrack      effect  an egg cracked into the bowl
// butterPlop    effect  butter sliding in with a thud
// drip          effect  drops from a little bottle
// blender       loop    hand blender motor
// ovenHum       loop    the oven at work
// ovenDoor      effect  oven door squeak and clunk
// creamSquish   effect  cream squeezed from the cone
// chew          effect  munching cake
// voiceMm       voice   happy "mm!"
// voiceMmHm     voice   agreeing "mm-hm!"
// voiceGiggle   voice   "hee-hee-hee-hee"
// voiceTeeHee   voice   "tee-hee!"
// voiceWow      voice   "wow!"
// voiceOoh      voice   rising "ooh"
// voiceAhh      voice   amazed "ahh"
// voiceYay      voice   "yay!"
// voiceWee      voice   "wee!"
// voiceYum      voice   "yum"
// voiceAww      voice   tender "aww"
// voiceLaLa     voice   "la-la-la" sung up a chord
// voiceTaDa     voice   "ta-da!"
// voiceOh       voice   delighted "oh!"
// voiceYippee   voice   "yippee!"
// voiceGasp     voice   surprised in-breath "hah!"
// voiceHmph     voice   irritated "hmph"
// voiceSadOh    voice   sad "oh..."
// voiceUhOh     voice   "uh-oh"
// voiceEww      voice   "eww"
// voiceHuh      voice   puzzled "huh?"
// voiceOops     voice   "oops"
// voiceHmm      voice   thinking "hmm"
// music         music   19.2 s cheerful loop in C major at 100 bpm

/// <summary>Every clip the game can ask for, in one table, with its recipe and loudness.</summary>
internal static class SoundCatalogue
{
    /// <summary>Peak levels: -6 dBFS for most, lower for long noisy loops that sound louder for their peak.</summary>
    const float Normal = 0.5f, Quiet = 0.35f, Soft = 0.3f;

    public static readonly IReadOnlyList<SoundEntry> Entries =
    [
        new("click", SoundKind.Effect, Normal, InterfaceSounds.Click),
        new("pop", SoundKind.Effect, Normal, InterfaceSounds.Pop),
        new("welcome", SoundKind.Effect, Normal, InterfaceSounds.Welcome),
        new("coin", SoundKind.Effect, Quiet, InterfaceSounds.Coin),
        new("coinBurst", SoundKind.Effect, Quiet, InterfaceSounds.CoinBurst),
        new("cheer", SoundKind.Effect, Normal, InterfaceSounds.Cheer),
        new("completion", SoundKind.Effect, Normal, InterfaceSounds.Completion),
        new("whoosh", SoundKind.Effect, Quiet, InterfaceSounds.Whoosh),
        new("sparkle", SoundKind.Effect, Quiet, InterfaceSounds.Sparkle),
        new("shutter", SoundKind.Effect, Normal, InterfaceSounds.Shutter),
        new("bonk", SoundKind.Effect, Normal, InterfaceSounds.Bonk),
        new("purchase", SoundKind.Effect, Normal, InterfaceSounds.Purchase),
        new("shower", SoundKind.Loop, Quiet, SalonSounds.Shower),
        new("foam", SoundKind.Effect, Quiet, SalonSounds.Foam),
        new("towel", SoundKind.Effect, Quiet, SalonSounds.Towel),
        new("dryer", SoundKind.Loop, Soft, SalonSounds.Dryer),
        new("steamer", SoundKind.Loop, Soft, SalonSounds.Steamer),
        new("snip", SoundKind.Effect, Normal, SalonSounds.Snip),
        new("shaver", SoundKind.Loop, Soft, SalonSounds.Shaver),
        new("spray", SoundKind.Effect, Quiet, SalonSounds.Spray),
        new("mixer", SoundKind.Loop, Soft, SalonSounds.Mixer),
        new("pour", SoundKind.Loop, Quiet, SalonSounds.Pour),
        new("makeupBrush", SoundKind.Effect, Quiet, MakeupSounds.Brush),
        new("makeupPencil", SoundKind.Effect, Soft, MakeupSounds.Pencil),
        new("makeupLipstick", SoundKind.Effect, Quiet, MakeupSounds.Lipstick),
        new("powderPour", SoundKind.Effect, Quiet, KitchenSounds.PowderPour),
        new("sugarPour", SoundKind.Effect, Quiet, KitchenSounds.SugarPour),
        new("eggCrack", SoundKind.Effect, Normal, KitchenSounds.EggCrack),
        new("butterPlop", SoundKind.Effect, Normal, KitchenSounds.ButterPlop),
        new("drip", SoundKind.Effect, Quiet, KitchenSounds.Drip),
        new("blender", SoundKind.Loop, Soft, KitchenSounds.Blender),
        new("ovenHum", SoundKind.Loop, Soft, KitchenSounds.OvenHum),
        new("ovenDoor", SoundKind.Effect, Normal, KitchenSounds.OvenDoor),
        new("creamSquish", SoundKind.Effect, Quiet, KitchenSounds.CreamSquish),
        new("chew", SoundKind.Effect, Quiet, KitchenSounds.Chew),
        new("voiceMm", SoundKind.Voice, Normal, GirlVoices.Mm),
        new("voiceMmHm", SoundKind.Voice, Normal, GirlVoices.MmHm),
        new("voiceGiggle", SoundKind.Voice, Normal, GirlVoices.Giggle),
        new("voiceTeeHee", SoundKind.Voice, Normal, GirlVoices.TeeHee),
        new("voiceWow", SoundKind.Voice, Normal, GirlVoices.Wow),
        new("voiceOoh", SoundKind.Voice, Normal, GirlVoices.Ooh),
        new("voiceAhh", SoundKind.Voice, Normal, GirlVoices.Ahh),
        new("voiceYay", SoundKind.Voice, Normal, GirlVoices.Yay),
        new("voiceWee", SoundKind.Voice, Normal, GirlVoices.Wee),
        new("voiceYum", SoundKind.Voice, Normal, GirlVoices.Yum),
        new("voiceAww", SoundKind.Voice, Normal, GirlVoices.Aww),
        new("voiceLaLa", SoundKind.Voice, Normal, GirlVoices.LaLa),
        new("voiceTaDa", SoundKind.Voice, Normal, GirlVoices.TaDa),
        new("voiceOh", SoundKind.Voice, Normal, GirlVoices.OhDelight),
        new("voiceYippee", SoundKind.Voice, Normal, GirlVoices.Yippee),
        new("voiceGasp", SoundKind.Voice, Normal, GirlVoices.Gasp),
        new("voiceHmph", SoundKind.Voice, Normal, GirlVoices.Hmph),
        new("voiceSadOh", SoundKind.Voice, Normal, GirlVoices.SadOh),
        new("voiceUhOh", SoundKind.Voice, Normal, GirlVoices.UhOh),
        new("voiceEww", SoundKind.Voice, Normal, GirlVoices.Eww),
        new("voiceHuh", SoundKind.Voice, Normal, GirlVoices.Huh),
        new("voiceOops", SoundKind.Voice, Normal, GirlVoices.Oops),
        new("voiceHmm", SoundKind.Voice, Normal, GirlVoices.Hmm),
        new("music", SoundKind.Music, 0.45f, BackgroundMusic.Render),
    ];
}
