namespace Mossbury.Game.Services.Cloud;

/// <summary>
/// Tells whether the network is up by one GET of a web address: up when it answers with success in time. The
/// request runs off the main thread, so a slow or silent server never holds up a frame; it only ends in "down".
/// </summary>
public sealed class HttpProbe : IConnectivityProbe, IDisposable
{
    /// <summary>How long an answer may take before the network counts as down.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private readonly HttpClient client;

    public HttpProbe(Uri address, TimeSpan? timeout = null)
    {
        if (address is not { IsAbsoluteUri: true } || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            throw new ArgumentException($"The probe needs an http or https address, not {address}.", nameof(address));
        }

        Address = address;
        client = new HttpClient { Timeout = timeout ?? DefaultTimeout };
    }

    public Uri Address { get; }

    public async Task<bool> Check()
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, Address);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            return response.IsSuccessStatusCode;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or OperationCanceledException or IOException)
        {
            return false;
        }
    }

    public void Dispose() => client.Dispose();
}
