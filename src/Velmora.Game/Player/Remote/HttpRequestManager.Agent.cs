namespace Velmora.Game;

public sealed partial class HttpRequestManager
{
    private enum RequestAgentStatus
    {
        None = 0,
        Working = 1,
        Done = 2,
    }

    /// <summary>Carries one request from its start until its result is reported, and is then reused.</summary>
    private sealed class RequestAgent
    {
        private WebRequest? request;

        public int SerialId { get; private set; }
        public string Uri { get; private set; } = "";
        public RequestAgentStatus Status { get; private set; }
        public bool IsError { get; private set; }
        public string ErrorMessage { get; private set; } = "";
        public byte[]? RawData { get; private set; }

        public void Start(int serialId, string uri, WebRequest started)
        {
            SerialId = serialId;
            Uri = uri;
            request = started;
            Status = RequestAgentStatus.Working;
        }

        public void UpdateStatus()
        {
            if (request is { IsDone: true })
            {
                Status = RequestAgentStatus.Done;
                IsError = request.Error is not null;
                ErrorMessage = request.Error ?? "";
                RawData = request.Body;
            }
        }

        public void Release()
        {
            SerialId = 0;
            Uri = "";
            Status = RequestAgentStatus.None;
            IsError = false;
            ErrorMessage = "";
            RawData = null;
            request?.Dispose();
            request = null;
        }
    }
}
