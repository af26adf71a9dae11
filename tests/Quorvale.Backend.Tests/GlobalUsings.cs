global using Newtonsoft.Json.Linq;
global using Quorvale.BackendClient;
global using Quorvale.BackendService;
global using static Quorvale.BackendClient.BackendErrorCode;
