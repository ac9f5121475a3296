using Tombfang.Game.Interface;

namespace Tombfang.Game.Tests.Numbers;

public sealed class NumberTextsTests
{
    [Theory]
    // label, tail, values kept, value, text, kept (the same string the second time)
    [InlineData("", "", NumberTexts.CACHED, 0, "0", true)]
    [InlineData("Crit ", "", NumberTexts.CACHED, 255, "Crit 255", true)]  // last of the first block
    [InlineData("Crit ", "", NumberTexts.CACHED, 256, "Crit 256", true)]  // first of the second
    [InlineData("", "", NumberTexts.CACHED, NumberTexts.CACHED - 1, "9999", true)]
    [InlineData("", "", NumberTexts.CACHED, NumberTexts.CACHED, "10000", false)]
    [InlineData("Head ", "", NumberTexts.CACHED, -12, "Head -12", false)]
    [InlineData("", "/300", 301, 300, "300/300", true)]
    [InlineData("", "/300", 301, 301, "301/300", false)]
    [InlineData("", "/1000000", 0, 5, "5/1000000", false)]
    [InlineData("", "", NumberTexts.CACHED + 5, 10003, "10003", false)] // never more than the cap
    public void Each_value_reads_label_number_tail_and_is_kept_only_within_the_count(string label, string tail, int cached, long value, string text, bool kept)
    {
        var texts = new NumberTexts(label, tail, cached);
        var first = texts.of(value);
        Assert.Equal(text, first);
        Assert.Equal(kept, ReferenceEquals(first, texts.of(value)));
    }

    [Theory]
    // values kept, first value shown, last neighbour of its block
    [InlineData(NumberTexts.CACHED, 4500, 4607)]  // a life readout walking down through its block
    [InlineData(301, 257, 300)]                   // the short last block ends at the count
    public void Once_a_value_is_shown_its_neighbours_in_the_block_build_nothing(int cached, long first, long last)
    {
        var texts = new NumberTexts("", "/300", cached);
        texts.of(first);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (long v = first; v <= last; v++) texts.of(v);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(last + "/300", texts.of(last));
    }
}
