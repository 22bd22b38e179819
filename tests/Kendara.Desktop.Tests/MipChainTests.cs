using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Kendara.Desktop.Tests;

public class MipChainTests
{
    /// <summary>
    /// A white disc fading to clear at its edge: every level of its chain is premultiplied (no
    /// colour above its alpha, which would blend brighter than what is under it), and the
    /// full-size level is exactly the picture premultiplied without a chain.
    /// </summary>
    [Fact]
    public unsafe void Every_level_of_a_soft_edged_picture_is_premultiplied()
    {
        var straight = Raylib.GenImageGradientRadial(64, 48, 0.3f, new RColor(255, 255, 255, 255), new RColor(255, 255, 255, 0));
        var plain = Raylib.ImageCopy(straight);
        Raylib.ImageAlphaPremultiply(ref plain);
        var chain = MipChain.Premultiplied(straight);
        try
        {
            Assert.True(chain.Mipmaps > 4);
            var bytes = (byte*)chain.Data;
            var total = MipChain.Bytes(chain);
            var soft = 0;
            for (long i = 0; i < total; i += 4)
            {
                var a = bytes[i + 3];
                if (a is > 0 and < 255) soft++;
                for (var k = 0; k < 3; k++) Assert.True(bytes[i + k] <= a, $"byte {i + k} of the chain is {bytes[i + k]} over alpha {a}");
            }
            Assert.True(soft > 100);
            Assert.True(new ReadOnlySpan<byte>(plain.Data, 64 * 48 * 4).SequenceEqual(new ReadOnlySpan<byte>(chain.Data, 64 * 48 * 4)));
        }
        finally
        {
            Raylib.UnloadImage(chain);
            Raylib.UnloadImage(plain);
        }
    }
}
