using System.Text.Json;
using PetCare.Platform.Services;

namespace PetCare.Tests.Services;

public sealed class LocalAnalyticsTests
{
    [Theory]
    [InlineData("MainMenu")]
    [InlineData("Quote \" and back\\slash, line\nbreak, é")]
    public void A_line_is_one_JSON_object_with_the_time_and_the_screen_ending_in_a_newline(string screen)
    {
        var time = new DateTime(2026, 5, 4, 3, 2, 1, DateTimeKind.Utc);

        var line = LocalAnalytics.Line(time, screen);

        Assert.Equal((byte)'\n', line[^1]);
        Assert.Equal(1, line.Count(b => b == (byte)'\n'));
        using var json = JsonDocument.Parse(line);
        Assert.Equal(["time", "screen"], json.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal("2026-05-04T03:02:01.0000000Z", json.RootElement.GetProperty("time").GetString());
        Assert.Equal(screen, json.RootElement.GetProperty("screen").GetString());
    }
}
