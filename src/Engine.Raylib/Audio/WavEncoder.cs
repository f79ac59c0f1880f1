/*
 * Builds the whole file in one array sized up front, a 44-byte header and then the samples, which
 * RaylibAudioDevice.Upload passes to raylib as a ".wav".
 */
using System.Buffers.Binary;

namespace Ziradodu.Engine.Raylib.Audio;

/// <summary>Writes a clip as a 16-bit PCM RIFF file in memory, the form every Raylib build reads.</summary>
internal static class WavEncoder
{
    public static byte[] Encode(AudioClip clip)
    {
        var pcm = clip.Data;
        var dataBytes = pcm.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out the tag and this field: 44 + dataBytes - 8.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)clip.channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], clip.frequency);
        // Bytes per second: 44100 Hz stereo gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], clip.frequency * clip.channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(clip.channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        // Clamping before the cast makes loud samples saturate instead of wrapping: 2.0 scales to
        // 65534 and is stored as 32767, not -2.
        for (var i = 0; i < pcm.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)Math.Clamp((int)MathF.Round(pcm[i] * 32767f), -32768, 32767));
        return bytes;
    }
}
