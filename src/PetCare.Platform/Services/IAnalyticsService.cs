/*
 * Records screen names, which LocalAnalytics appends to a local file as JSON lines.
 */
namespace PetCare.Platform.Services;

public interface IAnalyticsService
{
    void LogScreen(string name);
}
