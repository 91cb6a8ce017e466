using BenchmarkDotNet.Attributes;
using quendal.wordsearch.platform.desktop;
using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.bench;

/// <summary>The desktop's text measuring, which layouts call for every text they place.</summary>
[MemoryDiagnoser]
public class TextMeasureBench
{
    FontFaces faces = null!;

    [GlobalSetup]
    public void Setup() => faces = FontFaces.Build(FontLocator.Locate());

    [Benchmark]
    public float Label() => faces.Measure("Continuer la partie", FontFace.Regular, 40).X;

    [Benchmark]
    public float BoardLetter() => faces.Measure("É", FontFace.Bold, 52).X;
}
