global using Dapper;
global using Quorvale.BackendClient;
global using static Quorvale.BackendClient.BackendErrorCode;
