/*
 * Walks a recipe's elements and adds their sound to one track. Render checks the root, plays its
 * children from a plain Cue, adds the room last, and hands the samples to Mastering as a loop or
 * an effect. Play sends Strike, Tone and Noise to their layers, while Mix, Notes and Scatter call
 * PlayChildren again, so groups can nest. Random draws come from one seeded sequence, so adding or
 * moving a part can change those after it.
 */
using System.Xml.Linq;

namespace Carrom.Packer;

/// <summary>Plays a &lt;Sound&gt; recipe into samples, the same ones every time; see docs/text-and-sound.md.</summary>
public sealed class Synthesiser
{
    private const float DefaultRoom = 0.1f;
    private const string Rest = "-";
    private const string UnpitchedBeat = "x";
    private const string BarLine = "|";

    private readonly Track _track = new();
    private readonly Random _random;

    private Synthesiser(int seed) => _random = new Random(seed);

    public static short[] Render(XElement sound) => ContentException.At(sound.Location(), () =>
    {
        if (sound.Name != "Sound")
        {
            throw sound.Mistake($"Expected <Sound>, not <{sound.Name}>.");
        }

        sound.AllowOnly("name", "level", "room", "loop", "seed");
        var synthesiser = new Synthesiser(sound.Optional("seed", 1));
        synthesiser.PlayChildren(sound, new Cue());
        Room.Add(synthesiser._track, sound.Optional("room", DefaultRoom));

        // Read only now, because growing the track can replace its array, and the room's tail must
        // be included.
        var samples = synthesiser._track.Samples;
        double decibels = sound.Optional("level", 0.0);
        return sound.Optional("loop", 0.0) is > 0 and var seconds
            ? Mastering.FinishLoop(samples, seconds, decibels)
            : Mastering.FinishEffect(samples, decibels);
    });

    private void PlayChildren(XElement parent, Cue cue)
    {
        foreach (var element in parent.Elements())
        {
            ContentException.At(element.Location(), () => Play(element, cue.Within(element)));
        }
    }

    private void Play(XElement element, Cue cue)
    {
        switch (element.Name.LocalName)
        {
            case "Strike":
                StrikeLayer.Add(element, cue, _track, _random);
                break;
            case "Tone":
                ToneLayer.Add(element, cue, _track);
                break;
            case "Noise":
                NoiseBand.Add(element, cue, _track, _random);
                break;
            case "Mix":
                element.AllowOnly(Cue.Attributes);
                PlayChildren(element, cue);
                break;
            case "Notes":
                PlayNotes(element, cue);
                break;
            case "Scatter":
                PlayScatter(element, cue);
                break;
            default:
                throw element.Mistake($"<{element.Name}> is not a part, nor one of Strike, Tone, Noise, Mix, Notes and Scatter.");
        }
    }

    private void PlayNotes(XElement tune, Cue cue)
    {
        tune.AllowOnly([.. Cue.Attributes, "notes", "step", "times", "vary"]);
        string[] beats = tune.Required<string>("notes").Split([" ", BarLine], StringSplitOptions.RemoveEmptyEntries);
        double step = tune.Optional("step", 0.12);
        double vary = tune.Optional("vary", 0.15);
        double at = 0;
        foreach (string beat in Enumerable.Repeat(beats, tune.Optional("times", 1)).SelectMany(round => round))
        {
            // A beat is notes joined by + with an optional length in steps: C4+E4:2 starts both
            // notes together and, at the default step of 0.12, lasts 0.24 seconds.
            var (chord, steps) = beat.Split(':') is [var notes, var count] ? (notes, ContentValues.Parse<double>(count)) : (beat, 1);
            foreach (string note in chord.Split('+').Where(note => note != Rest))
            {
                var pitch = note == UnpitchedBeat ? cue.Note : ContentValues.Parse<Pitch>(note);
                // The tune's child elements are the instrument, played afresh for each note; at
                // the default vary the gain falls by up to 15 percent.
                PlayChildren(tune, cue.Shifted(at, 1 - (vary * _random.NextDouble()), 0) with { Note = pitch, NoteSeconds = steps * step });
            }

            at += steps * step;
        }
    }

    private void PlayScatter(XElement scatter, Cue cue)
    {
        scatter.AllowOnly([.. Cue.Attributes, "count", "over", "pace", "jitter", "detune", "rise", "fade", "vary"]);
        int count = scatter.Required<int>("count");
        for (int i = 0; i < count; i++)
        {
            // The first event draws no nudge and stays at progress 0; at the default jitter the
            // rest move by up to 0.3 of the gap between events.
            double nudge = i == 0 ? 0 : scatter.Optional("jitter", 0.6) * Spread() / 2;
            // Max keeps a single event from dividing zero by zero, and the clamp keeps nudged
            // events within the span.
            double progress = Math.Clamp((i + nudge) / Math.Max(1, count - 1), 0, 1);
            // A pace above 1 crowds events towards the start: at progress 0.5, a pace of 2 gives a
            // quarter of the time.
            double at = scatter.Required<double>("over") * Math.Pow(progress, scatter.Optional("pace", 1.0));
            double gain = (1 - (scatter.Optional("fade", 0.0) * progress)) * (1 - (scatter.Optional("vary", 0.4) * _random.NextDouble()));
            double semitones = (scatter.Optional("rise", 0.0) * progress) + (scatter.Optional("detune", 1.0) * Spread());
            PlayChildren(scatter, cue.Shifted(at, gain, semitones));
        }
    }

    private double Spread() => (_random.NextDouble() * 2) - 1;
}
