using System.Text;
using TidyRooms.Backend;

namespace TidyRooms.App.Tests;

public class Utf8TextsTests
{
    // One buffer serves every call, so each result must stand on its own after a longer text.
    [Fact]
    public void Each_text_comes_out_whole_and_zero_terminated_whatever_came_before()
    {
        var texts = new Utf8Texts();
        string[] cases = ["4:45", new string('x', 400), "Déjà vu", "4:44", "🧹 tidy", ""];
        foreach (var text in cases)
        {
            var bytes = texts.Of(text);
            int end = Array.IndexOf(bytes, (byte)0);
            Assert.Equal(text, Encoding.UTF8.GetString(bytes, 0, end));
        }
    }
}
