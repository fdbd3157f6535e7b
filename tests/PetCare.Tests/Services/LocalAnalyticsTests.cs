/*
 * Checks that the analytics line, written without the serializer's help in the test's view,
 * matches JsonSerializer's bytes plus a newline, whatever needs escaping.
 */
using System.Text;
using System.Text.Json;
using PetCare.Platform.Services;

namespace PetCare.Tests.Services;

public sealed class LocalAnalyticsTests
{
    [Theory]
    [InlineData("MainMenu")]
    [InlineData("Level \"One\" <b> & 'two'")]
    [InlineData("Größe über 9000 ★")]
    [InlineData("line\nbreak\ttab\\slash")]
    [InlineData("")]
    public void A_line_is_what_the_json_serializer_would_write_for_the_same_record(string screen)
    {
        // 123 ms and 4567 ticks give the fraction .1234567, filling all seven digits of the "O"
        // format.
        var time = new DateTime(2026, 12, 24, 10, 17, 3, 123, DateTimeKind.Utc).AddTicks(4567);

        var line = Encoding.UTF8.GetString(new LocalAnalytics().Line(time, screen));

        Assert.Equal(JsonSerializer.Serialize(new { time = time.ToString("O"), screen }) + "\n", line);
    }
}
