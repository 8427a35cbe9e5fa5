namespace Zorvik.Engine.Audio;

/// <summary>Writes a clip's interleaved left/right 16-bit samples into the clip's own zeroed block.</summary>
public delegate void Pcm16Writer(Span<short> interleavedStereo);
