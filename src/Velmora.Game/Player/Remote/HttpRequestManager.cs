namespace Velmora.Game;

/// <summary>Runs every HTTP request of the game, and sends the player back to the login when the network is lost.</summary>
public sealed partial class HttpRequestManager : Singleton<HttpRequestManager>
{
    private readonly Queue<RequestAgent> availableAgents = new();
    private readonly LinkedList<RequestAgent> workingAgents = new();
    private readonly Dictionary<int, TaskCompletionSource<HttpRequestResult>> agentTasks = [];
    private readonly Dictionary<string, string> headersCache = [];
    private readonly Dictionary<string, string> bodyCache = [];
    private readonly RetryHolds holds = new();
    private int agentSerialId;

    public event Action<int, byte[]>? HttpRequestCompleteEvent;

    public event Action<int, string>? HttpRequestErrorEvent;

    /// <summary>Arms the network watch: set on entering the main menu, cleared when a loss is reported.</summary>
    public bool NetworkConnected { get; set; }

    /// <summary>The shared header map, emptied; fill it and start the request without awaiting in between.</summary>
    public Dictionary<string, string> GetHeadersDictionary()
    {
        headersCache.Clear();
        return headersCache;
    }

    /// <summary>The shared form-field map, emptied; fill it and start the request without awaiting in between.</summary>
    public Dictionary<string, string> GetBodyDictionary()
    {
        bodyCache.Clear();
        return bodyCache;
    }

    /// <summary>Starts a GET and returns its serial id.</summary>
    public int Get(string url, Dictionary<string, string>? headers = null) =>
        Track(HttpMethod.Get.Method, url, () => WebRequest.Get(url, headers));

    /// <summary>Starts a form POST and returns its serial id.</summary>
    public int Post(string url, Dictionary<string, string>? headers, Dictionary<string, string> body) =>
        Track(HttpMethod.Post.Method, url, () => WebRequest.PostForm(url, headers, body));

    /// <summary>How long the server still wants calls of this method and address held back; null when they may go.</summary>
    public TimeSpan? HeldFor(string method, string url) => holds.Left(method, url);

    /// <summary>The result of a request in flight; the empty result for any other id.</summary>
    public Task<HttpRequestResult> AwaitResult(int serialId)
    {
        if (!IsRequesting(serialId))
        {
            return Task.FromResult(default(HttpRequestResult));
        }

        if (!agentTasks.TryGetValue(serialId, out var source))
        {
            agentTasks[serialId] = source = new();
        }

        return source.Task;
    }

    public bool IsRequesting(int serialId) => FindAgent(serialId) is not null;

    /// <summary>Aborts a request; whoever awaits it gets an error result.</summary>
    public void Cancel(int serialId)
    {
        if (FindAgent(serialId) is { } agent)
        {
            Finish(agent, new HttpRequestResult(true, "Request cancelled", null));
        }
    }

    protected override void FixedUpdate()
    {
        if (workingAgents.Count > 0)
        {
            PollAgents();
        }

        if (NetworkConnected && !App.IsNetworkReachable)
        {
            NetworkConnected = false;
            CommonDialog.Show(new()
            {
                Content = Kit.Text("common.networkLost"),
                OnOk = () => AppMain.Instance.RebootGame().Forget(),
            });
        }
    }

    private void PollAgents()
    {
        // Awaiters resume inside this walk and may start or cancel requests, so it goes over a copy.
        foreach (RequestAgent agent in workingAgents.ToArray())
        {
            if (agent.Status == RequestAgentStatus.Done)
            {
                Report(agent);
            }
            else
            {
                agent.UpdateStatus();
            }
        }
    }

    /// <summary>A call that the server asked to hold back is not sent: it fails as its refusal did, with the wait left.</summary>
    private int Track(string method, string url, Func<WebRequest> send)
    {
        RequestAgent agent = availableAgents.TryDequeue(out var free) ? free : new();
        if (holds.Left(method, url) is { } left)
        {
            agent.Hold(++agentSerialId, method, url, left);
        }
        else
        {
            agent.Start(++agentSerialId, method, url, send());
        }

        workingAgents.AddLast(agent);
        return agent.SerialId;
    }

    private RequestAgent? FindAgent(int serialId) => workingAgents.FirstOrDefault(agent => agent.SerialId == serialId);

    private void Report(RequestAgent agent)
    {
        if (agent is { IsBusy: true, WasSent: true })
        {
            holds.Hold(agent.Method, agent.Uri, agent.RetryAfter);
        }

        if (agent.IsError)
        {
            Logs.Error($"HttpRequest Error, SerialId:{agent.SerialId}, Error:{agent.ErrorMessage}");
            HttpRequestErrorEvent?.Invoke(agent.SerialId, agent.ErrorMessage);
        }
        else
        {
            var body = agent.RawData ?? [];
            Logs.Info($"HttpRequest Complete, SerialId:{agent.SerialId}, DataLength:{body.Length}");
            HttpRequestCompleteEvent?.Invoke(agent.SerialId, body);
        }

        Finish(agent, new(agent.IsError, agent.ErrorMessage, agent.RawData, agent.StatusCode, agent.RetryAfter));
    }

    private void Finish(RequestAgent agent, HttpRequestResult result)
    {
        if (!workingAgents.Remove(agent))
        {
            return;
        }

        agentTasks.Remove(agent.SerialId, out var source);
        agent.Release();
        availableAgents.Enqueue(agent);
        source?.SetResult(result);
    }
}
