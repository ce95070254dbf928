namespace FourLanes.Game.Platform;

/// <summary>What a load asks the ads service for: test devices, keywords, the child-directed tag and extras. It carries no personal data.</summary>
public sealed class AdRequest
{
    readonly List<string> testDevices = new();
    readonly List<string> keywords = new();
    readonly Dictionary<string, string> extras = new();

    AdRequest() { }

    public IReadOnlyList<string> TestDevices => testDevices;
    public IReadOnlyList<string> Keywords => keywords;
    public IReadOnlyDictionary<string, string> Extras => extras;
    /// <summary>Null when the request says nothing about it.</summary>
    public bool? TagForChildDirectedTreatment { get; private set; }

    /// <summary>Builds a request step by step, as the ads service's own builder does.</summary>
    public sealed class Builder
    {
        readonly AdRequest request = new();

        public Builder AddTestDevice(string id)
        {
            request.testDevices.Add(id);
            return this;
        }

        public Builder AddKeyword(string keyword)
        {
            request.keywords.Add(keyword);
            return this;
        }

        public Builder TagForChildDirectedTreatment(bool tag)
        {
            request.TagForChildDirectedTreatment = tag;
            return this;
        }

        public Builder AddExtra(string key, string value)
        {
            request.extras[key] = value;
            return this;
        }

        public AdRequest Build() => request;
    }
}
