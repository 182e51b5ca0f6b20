// Times the start-up synthesis of every sound, and with an output folder writes them as WAV files to listen to.
// Usage: dotnet run -c Release --project benchmarks/Scopeline.Benchmarks.Sounds [-- out-folder]
using System.Diagnostics;
using Scopeline.Scenes.Audio;

var first = Stopwatch.StartNew();
SoundSynth.MakeAll(); // what start-up pays, JIT included
first.Stop();
var cold = Stopwatch.StartNew();
var clips = SoundSynth.MakeAll();
cold.Stop();

const int runs = 10;
var warm = Stopwatch.StartNew();
for (int i = 0; i < runs; i++) SoundSynth.MakeAll();
warm.Stop();

foreach (var clip in clips)
    Console.WriteLine($"{clip.Name,-24} {clip.Length,6:F2} s  {clip.Samples.Length,7} samples");
Console.WriteLine($"all clips, first call: {first.Elapsed.TotalMilliseconds:F1} ms; second call: {cold.Elapsed.TotalMilliseconds:F1} ms; mean of {runs}: {warm.Elapsed.TotalMilliseconds / runs:F1} ms");

if (args.Length > 0)
{
    Directory.CreateDirectory(args[0]);
    foreach (var clip in clips) WriteWav(Path.Combine(args[0], clip.Name + ".wav"), clip);
    Console.WriteLine($"wrote {clips.Count} files to {args[0]}");
}

static void WriteWav(string path, PcmClip clip)
{
    using var w = new BinaryWriter(File.Create(path));
    int bytes = clip.Samples.Length * 2;
    w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
    w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)clip.Channels);
    w.Write(clip.SampleRate); w.Write(clip.SampleRate * clip.Channels * 2); w.Write((short)(clip.Channels * 2)); w.Write((short)16);
    w.Write("data"u8); w.Write(bytes);
    foreach (short s in clip.Samples) w.Write(s);
}
