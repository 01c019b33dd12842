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
        public string Method { get; private set; } = "";
        public string Uri { get; private set; } = "";
        public RequestAgentStatus Status { get; private set; }
        public bool IsError { get; private set; }
        public string ErrorMessage { get; private set; } = "";
        public byte[]? RawData { get; private set; }
        public int StatusCode { get; private set; }
        public TimeSpan? RetryAfter { get; private set; }

        /// <summary>False for a call that was held back, whose refusal is only the one that came before.</summary>
        public bool WasSent { get; private set; }

        public bool IsBusy => StatusCode == RetryHolds.TooManyRequests;

        public void Start(int serialId, string method, string uri, WebRequest started)
        {
            (SerialId, Method, Uri) = (serialId, method, uri);
            request = started;
            WasSent = true;
            Status = RequestAgentStatus.Working;
        }

        /// <summary>Ends at once, as the last refusal of the call did, with the wait that is left of it.</summary>
        public void Hold(int serialId, string method, string uri, TimeSpan left)
        {
            (SerialId, Method, Uri) = (serialId, method, uri);
            (IsError, ErrorMessage) = (true, "Held back as the server asked");
            (StatusCode, RetryAfter) = (RetryHolds.TooManyRequests, left);
            Status = RequestAgentStatus.Done;
        }

        public void UpdateStatus()
        {
            if (request is { IsDone: true })
            {
                Status = RequestAgentStatus.Done;
                IsError = request.Error is not null;
                ErrorMessage = request.Error ?? "";
                RawData = request.Body;
                (StatusCode, RetryAfter) = (request.Status, request.RetryAfter);
            }
        }

        public void Release()
        {
            SerialId = 0;
            Method = "";
            Uri = "";
            StatusCode = 0;
            RetryAfter = null;
            WasSent = false;
            Status = RequestAgentStatus.None;
            IsError = false;
            ErrorMessage = "";
            RawData = null;
            request?.Dispose();
            request = null;
        }
    }
}
