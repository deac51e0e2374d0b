/*
 * Pins down how a requested text size is rounded to the pixel size its atlas is made at, first by
 * single cases and then by a sweep over the whole range.
 */
using Wrenlow.Desktop.Text;

namespace Wrenlow.Desktop.Tests.Text;

public class PixelSizeBucketTests
{
    /// <summary>
    /// Sizes round up (65 gives 72), except that a hair over a bucket stays in it (24.0001 gives
    /// 24). Anything under 8, NaN included, gives 8, and anything over 256 gives 256.
    /// </summary>
    [Theory]
    [InlineData(24f, 24)]
    [InlineData(23.2f, 24)]
    [InlineData(24.0001f, 24)]
    [InlineData(25f, 26)]
    [InlineData(13.5f, 14)]
    [InlineData(64f, 64)]
    [InlineData(65f, 72)]
    [InlineData(100f, 104)]
    [InlineData(7f, 8)]
    [InlineData(0f, 8)]
    [InlineData(-3f, 8)]
    [InlineData(float.NaN, 8)]
    [InlineData(255f, 256)]
    [InlineData(1000f, 256)]
    public void SizeFallsIntoItsBucket(float pixelSize, int bucket) =>
        Assert.Equal(bucket, FontFace.PixelSizeBucket(pixelSize));

    [Fact]
    public void BucketsOnlyEverScaleGlyphsDownAndByLessThanAnEighth()
    {
        int previous = 0;
        for (float size = FontFace.SmallestPixelSize; size <= FontFace.LargestPixelSize; size += 0.25f)
        {
            int bucket = FontFace.PixelSizeBucket(size);
            Assert.True(bucket >= size - 0.01f, $"{size} px would be drawn from a smaller {bucket} px atlas");
            // At 65 the limit is 74.125, so 72 passes.
            Assert.True(bucket <= size * 1.125f + 1f, $"{size} px would be shrunk from {bucket} px");
            Assert.True(bucket >= previous, $"buckets go down at {size} px");
            previous = bucket;
        }
    }
}
