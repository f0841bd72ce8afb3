namespace Tamb.Internal;

/// <summary>The JSON records of the Unity Ads messages.</summary>
internal static class UnityAdsRecords
{
    /// <summary>The start-up request.</summary>
    public sealed class InitializeRequest
    {
        public string gameId = string.Empty;
        public bool testModeEnabled;
    }

    /// <summary>A show failure event.</summary>
    public sealed class OnFailedToShowResponse
    {
        public string ad_id = string.Empty;
        public string message = string.Empty;
    }

    /// <summary>A close event.</summary>
    public sealed class OnClosedResponse
    {
        public string ad_id = string.Empty;
        public bool rewarded;
    }
}
