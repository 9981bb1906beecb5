using System.Buffers;

namespace Flickblade.Art;

/// <summary>The large float buffers art is made in (canvases, music mixes), lent out and kept for the
/// next picture or piece: at most one of each size, so what stays kept is a few megabytes however many
/// threads paint at once.</summary>
internal static class ArtBuffers
{
    public static readonly ArrayPool<float> Floats = ArrayPool<float>.Create(maxArrayLength: 1 << 24, maxArraysPerBucket: 1);
}
